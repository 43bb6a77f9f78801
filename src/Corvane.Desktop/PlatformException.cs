namespace Corvane.Desktop;

/// <summary>The machine refused something that the game cannot do without. The message is one line, meant for the player.</summary>
public sealed class PlatformException(string message) : Exception(message)
{
    internal static void ThrowUnless(bool succeeded, string attempt)
    {
        if (!succeeded) throw new PlatformException($"Cannot {attempt}: {SDL_GetError()}");
    }
}
