namespace Corvane.Tests;

/// <summary>A new profile at the home page, past the story and the tutorial.</summary>
public abstract class MenuTest : ProfileTest
{
    protected MenuTest() => ReturnHome();

    protected void ReturnHome()
    {
        Restart();
        Host.EnterHome();
    }

    /// <summary>Taps the one node of that name that is on show in the screen, and lets what it starts settle.</summary>
    protected void Tap(Component screen, string name, int frames = FadeFrames)
    {
        Host.Tap(screen.Node.GetAll<Control>().Single(control => control.Node.Name == name && control.Node.IsActive));
        Run(frames);
    }

    protected void WatchVideo() => RunSeconds(AdCard.Seconds + 0.3f);
}
