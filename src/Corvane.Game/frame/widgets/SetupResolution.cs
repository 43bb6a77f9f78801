namespace Corvane;

/// <summary>The resolution that the game asks for, which the host takes as the window's starting size in points.</summary>
public static class SetupResolution
{
    private const int MaxHeight = 1024;

    /// <summary>A display's size, scaled down to the greatest height.</summary>
    public static (int Width, int Height) For(Vector2 display)
    {
        var (width, height) = ((int)display.X, (int)display.Y);
        return height <= MaxHeight ? (width, height) : (width * MaxHeight / height, MaxHeight);
    }
}
