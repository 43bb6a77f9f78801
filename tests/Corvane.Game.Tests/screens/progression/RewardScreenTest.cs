namespace Corvane.Tests;

/// <summary>The home page with a video loaded.</summary>
public abstract class RewardScreenTest : MenuTest
{
    protected RewardScreenTest() => AwaitVideo();

    protected void AwaitVideo() => Host.RunUntil(() => GameEntry.AdMgr.CheckRewardedVideo());

    protected void SkipVideo()
    {
        Run(FadeFrames);
        Press<AdCard>("btn_close");
        RunSeconds(1);
    }

    protected void Pass(int seconds) => Host.Clock.Jump(TimeSpan.FromSeconds(seconds));

    protected void Visit(string tab) => Tap(Form<MainForm>(), $"btn_{tab}", frames: 40);

    protected void DismissRewards() => Tap(Form<RewardForm>(), "btn_close", frames: FadeFrames + 2);

    protected static bool Shows(Component screen, string name) => screen.Node.GetAll<Control>().Any(control =>
        control.Node.Name == name && control.Node.IsActive);

    /// <summary>Cuts an animation short in one of the ways a player can, and comes back to a restarted game.</summary>
    protected void Interrupt(string how, UGuiForm screen)
    {
        if (how == "close") screen.Close();
        if (how == "run") Host.StartRun(1);
        if (how != "quit") RunSeconds(7);
        ReturnHome();
    }
}
