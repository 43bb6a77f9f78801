namespace Corvane;

/// <summary>The menu.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    public const string EnteredLogLine = "The menu is open.";

    // The talent and shop pages too: pooled as they are, left open they would stay on show over the battle.
    private static readonly UIFormId[] s_ClosedOnLeave =
    [
        UIFormId.MainForm, UIFormId.StartForm, UIFormId.EquipPageForm, UIFormId.TalentPageForm, UIFormId.MainPageForm,
        UIFormId.EventPageForm, UIFormId.ShopPageForm,
    ];

    private bool m_EnterGame;

    /// <summary>Leaves for the battle in the next update. A chapter without a row changes nothing.</summary>
    public void EnterGame(int chapterId)
    {
        if (Tables.Row<DRChapter>(chapterId) is not { } chapter) return;
        GameEntry.DataNode.SetInt(Constant.ProcedureData.ChapterId, chapterId);
        GameEntry.DataNode.SetInt(Constant.ProcedureData.GameMode, chapter.Mode);
        m_EnterGame = true;
    }

    protected override void OnEnter()
    {
        m_EnterGame = false;
        Open(UIFormId.MainForm);
        Open(UIFormId.GuideForm);
        GameEntry.Event.Fire(this, GameEventId.OnEnterMain);
        Open(Utils.GetPageFormBeforeGame());
        Log.Info(EnteredLogLine);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        OpenConsoleOnRequest();
        if (m_EnterGame) ChangeScene(GameScene);
    }

    protected override void OnLeave()
    {
        foreach (var id in s_ClosedOnLeave) GameEntry.UI.CloseUIForm(id);
    }
}
