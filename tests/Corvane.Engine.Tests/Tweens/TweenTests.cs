namespace Corvane.Engine.Tests;

public class TweenTests : WorldTest
{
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
}
