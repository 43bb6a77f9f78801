namespace Corvane;

/// <summary>A battle. The run starts once the HUD is open.</summary>
public sealed class ProcedureGame : ProcedureBase
{
    private bool m_GotoMain;

    protected override void OnEnter()
    {
        Listen(ModuleEventId.ScreenOpened, OnScreenOpened);
        Listen(GameEventId.OnRetryGame, StartNewRun);
        Listen(GameEventId.OnReturnMain, OnReturnMain);
        m_GotoMain = false;
        Open(UIFormId.GameForm);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        OpenConsoleOnRequest();
        if (m_GotoMain) ChangeScene(MainScene);
    }

    protected override void OnLeave() => GameEntry.UI.CloseUIForm(UIFormId.GameForm);

    private void OnScreenOpened(object? sender, GameEventArgs e)
    {
        if (e is ScreenEventArgs opened && opened.UserData == this && opened.Screen == GameEntry.UI.GetUIForm(UIFormId.GameForm)) StartNewRun();
    }

    private void StartNewRun()
    {
        GameEntry.GameMgr.StartGame();
    }

    private void OnReturnMain()
    {
        Tween.KillAll();
        m_GotoMain = true;
    }
}
