using Corvane.Desktop;

try
{
    // The log comes first, so that a setting which stops the start reaches it too: on Windows the game has no console.
    var settings = DesktopSettings.Read();
    Log.Sink = settings.CreateLogger();
    SystemLibraries.Check();
    DesktopSettings.Check(settings.Build);
    using var game = new DesktopHost(settings, Log.Sink);
    return game.Run();
}
catch (Exception error)
{
    Log.Error("The game cannot go on.", error);
    Notice.Show(error.Message, isError: true);
    return 1;
}
