/*
 * Checks when tweens start, pause, stop and call back, by running a fixed number of frames and
 * comparing values or recorded frame numbers. A second is 60 frames, and each test's world starts
 * counting at zero. Tweens advance only inside Run, so everything set up between two runs shares
 * one moment.
 */
namespace Corvane.Engine.Tests;

public class TweenTests : WorldTest
{
    /// <summary>
    /// The move ends at frame 30 and the wait at 60, so frame 90 is halfway back from 100 and frame
    /// 120 the end. The second move must read its start when its turn comes; at creation the node
    /// was still at 0.
    /// </summary>
    [Fact]
    public void ASequencePlaysItsStepsInTurnEachFromWhereTheLastEnded()
    {
        var node = Spawn();
        var calledAt = new List<long>();
        new Sequence()
            .Then(node.MoveXTo(100, 0.5f))
            .Then(() => calledAt.Add(Time.FrameCount))
            .Wait(0.5f)
            .Then(node.MoveXTo(0, 1).Eased(Ease.Linear))
            .OnComplete(() => calledAt.Add(Time.FrameCount));

        Run(90);
        Assert.Equal(50, node.LocalPosition.X, 0.01f);
        Run(60);
        Assert.Equal(0, node.LocalPosition.X);
        Assert.Equal([30, 120], calledAt);
    }

    /// <summary>
    /// The newer delay fires during the 30 frames; the older one still needs its full 6 frames
    /// after PlayAll.
    /// </summary>
    [Fact]
    public void PausingHoldsOnlyTheTweensOfThatMoment()
    {
        var calls = "";
        Tween.Delay(0.1f, () => calls += "old");
        Tween.PauseAll();
        Tween.Delay(0.2f, () => calls += "new");
        Run(30);
        Tween.PlayAll();
        Run(6);
        Assert.Equal("newold", calls);
    }

    [Fact]
    public void KillingStopsOnlyTheOwnersTweensEvenFromInsideASequence()
    {
        var (owner, calls) = (new object(), "");
        new Sequence(owner).Then(() => Tween.KillOwnedBy(owner)).Then(() => calls += "killed");
        Tween.Delay(0, () => calls += "other");
        Run(2);
        Assert.Equal("other", calls);
    }

    [Fact]
    public void ARepeatCallsWhenASequenceWouldAndItsReuseKeepsNothingOfBefore()
    {
        var (byRepeat, bySequence) = (new List<(int, long)>(), new List<(int, long)>());
        var sequence = new Sequence();
        for (var i = 0; i < 3; i++)
        {
            // A copy per round is needed, because the lambdas would otherwise share the loop
            // variable and all record 3.
            var index = i;
            sequence.Wait(i == 0 ? 0.1f : 0.05f).Then(() => bySequence.Add((index, Time.FrameCount)));
        }
        Tween.Repeat(3, 0.1f, 0.05f, Record, byRepeat, isPaused: false);
        Run(30);
        Assert.Equal(bySequence, byRepeat);

        // Killed, let go, and started again for someone else, paused.
        var (killed, next) = (new List<(int, long)>(), new List<(int, long)>());
        Tween.Repeat(2, 0.5f, 0, Record, killed, isPaused: false);
        Tween.KillAll();
        // This frame lets the killed repeat be released before the next one starts.
        Run(1);
        Tween.Repeat(1, 0, 0, Record, next, isPaused: true);
        Run(10);
        Tween.PlayAll();
        Run(1);
        Assert.Empty(killed);
        // Matching the current frame proves that the ten paused frames passed without a call.
        Assert.Equal([(0, Time.FrameCount)], next);

        static void Record(List<(int, long)> calls, int index) => calls.Add((index, Time.FrameCount));
    }
}
