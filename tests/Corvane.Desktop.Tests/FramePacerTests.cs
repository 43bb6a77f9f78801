/*
 * Feeds the pacer made-up times, so that no test waits for a real clock.
 */
namespace Corvane.Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void GivesSixtyFramesASecondOnAnyDisplay(double refreshRate)
    {
        var pacer = new FramePacer();
        // The refreshes span 100 seconds, so about 6,000 frames are due; at 20 Hz that takes three
        // a call on average.
        var frames = Enumerable.Range(0, (int)(refreshRate * 100)).Sum(i => pacer.TakeDueFrames(TimeSpan.FromSeconds(i / refreshRate)));
        Assert.InRange(frames, 5997, 6001);
    }

    [Fact]
    public void DropsALongBacklogAndThenSleepsUntilAFrameIsDue()
    {
        var (pacer, now) = (new FramePacer(), TimeSpan.FromSeconds(30));
        Assert.Equal(5, pacer.TakeDueFrames(now));
        Assert.Equal(0, pacer.TakeDueFrames(now));
        // The stated wait must be long enough: one rounded down could give 0 frames here.
        Assert.Equal(1, pacer.TakeDueFrames(now + TimeSpan.FromMilliseconds(pacer.MillisecondsToNextFrame(now))));
    }
}
