/*
 * Starts the preloading on opening, follows its progress on each frame and tells the login
 * procedure once when it is done. The form does not close itself afterwards, so OnUpdate goes on
 * running with full progress.
 */
namespace Corvane;

/// <summary>The loading screen. It stays up over the change of scene, until the menu is there.</summary>
public sealed partial class LoginForm : UGuiForm
{
    private const float BarWidth = 560;

    private ProcedureLogin? m_ProcedureLogin;
    private Image m_LoadingBar = null!;
    private Node m_LoadingHandle = null!;
    /// <summary>
    /// Keeps EnterMain to one call per opening, since OnLoaded is reached on each frame once the
    /// progress is full.
    /// </summary>
    private bool m_FinishedLoading;
    private Node m_Bg = null!;
    private Image m_Logo = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_ProcedureLogin, m_FinishedLoading) = (userData as ProcedureLogin, false);
        GameEntry.AnaMgr.LogEvent("enter_game");
        GameEntry.ResMgr.PreloadResources();
        GameEntry.AdMgr.InitAdSdk();
        FitDevice();
    }

    protected override void OnClose()
    {
        m_ProcedureLogin = null;
        base.OnClose();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var progress = GameEntry.ResMgr.GetLoadPercent();
        m_LoadingBar.FillAmount = progress;
        // The runner follows the end of the fill: progress 0.25 puts it at -0.25 × 560 = -140. The
        // clamp keeps it on the bar.
        m_LoadingHandle.At(Math.Clamp(progress - 0.5f, -0.5f, 0.5f) * BarWidth, m_LoadingHandle.AnchoredPosition.Y);
        // The tolerance accepts a sum of fractions that ends just short of 1.
        if (Math.Abs(progress - 1.0) <= 0.001) OnLoaded();
    }

    private void FitDevice()
    {
        if (NativeUtility.IsIPad) m_Bg.Scaled(1.35f).At(0, 150);
        else if (NativeUtility.IsFullScreen) m_Logo.At(0, LogoHeight + 100);
    }

    private void OnLoaded()
    {
        if (m_FinishedLoading) return;
        m_FinishedLoading = true;
        m_ProcedureLogin?.EnterMain();
    }
}
