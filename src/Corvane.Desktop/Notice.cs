namespace Corvane.Desktop;

/// <summary>What the player must be told outside the game's own screens.</summary>
internal static unsafe class Notice
{
    /// <summary>One line on the terminal and, where there is a display, a message box.</summary>
    public static void Show(string message, bool isError)
    {
        Console.Error.WriteLine($"{GameWindow.Title}: {message}");
        if (!GameWindow.TryStartVideo()) return;
        var kind = isError ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING;
        SDL_ShowSimpleMessageBox(kind, GameWindow.Title, message, null);
    }
}
