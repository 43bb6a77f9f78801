namespace Corvane;

/// <summary>A screen that opens over a paused run.</summary>
public abstract class BattlePopup : UGuiForm
{
    private const float ResumeDelay = 0.5f;

    protected static GameBase Run => GameBase.Current;

    protected static PlayerItem? Hero => Utils.GetPlayer();

    protected static int RunningSeconds => (int)GameEntry.GameMgr.GetRunningTime();

    /// <summary>How far the run has come: its time in the endless event, else its rounds or its bosses.</summary>
    protected static string ProgressText() => Utils.IsInModeEndless()
        ? $"{"生存時間".Localized()}: {Utils.FormatSeconds(RunningSeconds)}"
        : "TID_BEST_TIME".Localized(Run.m_ChapterConfig.TotalPower == 0 ? Run.m_boss_count : Run.m_Round, Run.GetAllRound());

    /// <summary>Leaves the player a moment to find the hero again.</summary>
    protected static void ResumeShortly() => Tween.Delay(ResumeDelay, GameEntry.GameMgr.ResumeUnlessHeld);

    protected override void OnClose()
    {
        Node.KillTweens();
        base.OnClose();
    }

    /// <summary>A delay in real time that does not outlive this opening.</summary>
    protected void After(float seconds, Action action) => Tween.Delay(seconds, action, Node);

    protected void ShowWhenFocusReturns(Node button) => Listen(GameEventId.OnAppFocus, (_, e) =>
    {
        if (e.Param == 1) button.SetActive(true);
    });
}
