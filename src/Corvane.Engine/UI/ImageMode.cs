namespace Corvane.Engine;

public enum ImageMode
{
    Simple,

    /// <summary>The sprite's borders keep their size.</summary>
    Sliced,

    /// <summary>Sliced, and shown from the left up to the fill amount.</summary>
    FilledHorizontal,
}
