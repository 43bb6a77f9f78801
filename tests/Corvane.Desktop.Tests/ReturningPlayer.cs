namespace Corvane.Desktop.Tests;

/// <summary>A profile that has seen the story and the first steps, so that the real program opens on the menu.</summary>
internal static class ReturningPlayer
{
    /// <summary>The game on that profile, at home. Dispose it before a real program opens the folder.</summary>
    public static HeadlessHost AtHome(string dataDir)
    {
        var host = new HeadlessHost(configure: services => services with { DataDir = dataDir });

        // On another date the real game would greet the player with the rewards for the time away.
        host.Clock.SetDeviceTime(DateTimeOffset.UtcNow);
        host.Restart();
        host.EnterHome();
        return host;
    }
}
