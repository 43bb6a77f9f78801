namespace Corvane;

// A sign-in that failed is tried again while the game runs, at pauses that double up to a limit, so that a server that
// turned the device away, or a start without network, does not keep the player off the boards until the next start. The
// player's play waits for none of it.
public sealed partial class AvatarComponent
{
    private const double FirstSignInPause = 60;
    private const double LongestSignInPause = 30 * 60;

    private double m_SignInPause = FirstSignInPause;

    // In seconds of the host's clock since the start, which goes on while the game is paused or in the background.
    private double? m_SignInDueAt;

    private static double Uptime => GameEntry.TimeMgr.GetSystemUptime();

    private void SignInWhenDue()
    {
        if (m_SignInDueAt is not { } due || Uptime < due) return;
        m_SignInDueAt = null;
        Login();
    }

    private void OnSignInFailed(string reason)
    {
        m_SignInDueAt = Uptime + m_SignInPause;
        Log.Info($"The sign-in failed ({reason}); it is tried again in {m_SignInPause / 60:0} min.");
        m_SignInPause = Math.Min(m_SignInPause * 2, LongestSignInPause);
    }

    private void OnSignedIn() => (m_SignInPause, m_SignInDueAt) = (FirstSignInPause, null);
}
