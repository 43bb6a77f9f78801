using Corvane.Desktop;

try
{
    using var game = new DesktopHost(DesktopSettings.Load());
    return game.Run();
}
catch (Exception error)
{
    Log.Error("The game cannot go on.", error);
    Notice.Show(error.Message, isError: true);
    return 1;
}
