namespace Corvane.Desktop;

/// <summary>Says how many frames of game time are owed, given the time since the loop began.</summary>
public sealed class FramePacer
{
    private const int MostFramesAtOnce = 5;

    private long m_FramesGiven;

    /// <summary>A backlog beyond five frames is dropped: after a stall the game goes on, it does not race.</summary>
    public int TakeDueFrames(TimeSpan now)
    {
        var owed = now.Ticks * Time.FramesPerSecond / TimeSpan.TicksPerSecond + 1 - m_FramesGiven;
        m_FramesGiven += owed;
        return (int)Math.Min(owed, MostFramesAtOnce);
    }

    /// <summary>Rounded up to whole milliseconds, which is as finely as a thread sleeps.</summary>
    public int MillisecondsToNextFrame(TimeSpan now) =>
        (int)Math.Max(0, Math.Ceiling(m_FramesGiven * 1000.0 / Time.FramesPerSecond - now.TotalMilliseconds));
}
