/*
 * Opens the HUD on entry, creates the run when that screen reports itself open, and updates it
 * each frame while GameMgr says the game is running. A retry replaces the run without leaving the
 * procedure; a return to the menu goes through a flag that OnUpdate reads.
 */
namespace Corvane;

/// <summary>A battle. The run starts once the HUD is open.</summary>
public sealed class ProcedureGame : ProcedureBase
{
    private GameBase? m_GameMain;
    private bool m_GotoMain;

    protected override void OnEnter()
    {
        Listen(ModuleEventId.ScreenOpened, OnScreenOpened);
        Listen(GameEventId.OnRetryGame, StartNewRun);
        Listen(GameEventId.OnReturnMain, OnReturnMain);
        (m_GameMain, m_GotoMain) = (null, false);
        World.Current.HeldTextures = BattleAssets.SharedPages();
        Open(UIFormId.GameForm);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        OpenConsoleOnRequest();
        // The return is tested first, so a run that is being left gets no further update from
        // here.
        if (m_GotoMain) ChangeScene(MainScene);
        else if (GameEntry.GameMgr.IsGameRunning()) m_GameMain?.Update();
    }

    protected override void OnLeave()
    {
        World.Current.HeldTextures = [];
        GameEntry.UI.CloseUIForm(UIFormId.GameForm);
    }

    private void OnScreenOpened(object? sender, GameEventArgs e)
    {
        var opened = (ScreenEventArgs)e;
        // The user data alone is not enough: the console is also opened with this procedure as its
        // user data, and must not start a run.
        if (opened.UserData == this && opened.Screen == GameEntry.UI.GetUIForm(UIFormId.GameForm)) StartNewRun();
    }

    private void StartNewRun()
    {
        GameEntry.GameMgr.m_GameMain?.Leave();
        m_GameMain = GameBase.Create((GameMode)GameEntry.DataNode.GetInt(Constant.ProcedureData.GameMode));
        if (m_GameMain is null) return;
        GameEntry.GameMgr.StartGame();
        m_GameMain.Init();
    }

    private void OnReturnMain()
    {
        Tween.KillAll();
        m_GotoMain = true;
    }
}
