namespace Corvane;

/// <summary>Pauses and resumes the battle, and keeps a run's playing time.</summary>
public sealed partial class GameMgrComponent : Component, IFocusListener
{
    /// <summary>The current run. It stays so after its end, until the next one replaces it.</summary>
    public GameBase? m_GameMain;

    private double m_GameStartTime;
    private double? m_LastPauseTime;
    private double m_ElapsePauseTime;
    private bool m_IsInBackground;

    /// <summary>While the focus is away: something else holds the game too, so the focus's return must not resume it.</summary>
    private bool m_IsPausedBeforeEnterBackground;

    // Counted in frames, like everything else in a run: a stall or a late answer of the time server must not age the run.
    private static double Now => Time.RealSeconds;

    public void StartGame()
    {
        ResumeGame();
        (m_GameStartTime, m_ElapsePauseTime) = (Now, 0);
        if (m_LastPauseTime is not null) m_LastPauseTime = Now;
    }

    /// <summary>Stops game time and the tweens that exist now.</summary>
    public void PauseGame()
    {
        m_IsPausedBeforeEnterBackground = m_IsInBackground;
        SetPaused(true);
    }

    /// <summary>While the focus is away, the game goes on only when it returns.</summary>
    public void ResumeGame()
    {
        m_IsPausedBeforeEnterBackground = false;
        if (!m_IsInBackground) SetPaused(false);
    }

    /// <summary>For whatever may end while a battle popup is open, which keeps its pause.</summary>
    public void ResumeUnlessHeld()
    {
        if (GameEntry.UI.GetGroup("BattlePopup")?.Current is null) ResumeGame();
    }

    public bool IsGameRunning() => Time.Scale > 0;

    /// <summary>Seconds since the run started, less its pauses. A pause is taken off when it ends.</summary>
    public float GetRunningTime() => (float)(Now - m_GameStartTime - m_ElapsePauseTime);

    void IFocusListener.OnApplicationFocus(bool hasFocus)
    {
        if (m_GameMain is null) return;
        Log.Info($"OnApplicationFocus: {hasFocus},{m_IsPausedBeforeEnterBackground}");
        if (hasFocus) ReturnFromBackground();
        else EnterBackground();
        GameEntry.Event.Fire(this, GameEventId.OnAppFocus, hasFocus ? 1 : 0);
    }

    private void EnterBackground()
    {
        (m_IsInBackground, m_IsPausedBeforeEnterBackground) = (true, !IsGameRunning());
        SetPaused(true);
    }

    private void ReturnFromBackground()
    {
        if (m_IsPausedBeforeEnterBackground || !m_IsInBackground) Tween.PlayAll();
        else SetPaused(false);
        (m_IsInBackground, m_IsPausedBeforeEnterBackground) = (false, false);
    }

    private void SetPaused(bool paused)
    {
        m_ElapsePauseTime += Now - (m_LastPauseTime ?? Now);
        m_LastPauseTime = paused ? Now : null;
        Time.Scale = paused ? 0 : 1;
        if (paused) Tween.PauseAll();
        else Tween.PlayAll();
    }
}
