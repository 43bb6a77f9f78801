using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A character's shape in one face. Its advance is in ems. Compared by reference, which keeps it a cheap key.</summary>
internal sealed class Glyph(SKTypeface face, ushort id, float advance)
{
    public SKTypeface Face => face;

    public ushort Id => id;

    public float Advance => advance;

    public bool IsMissing => id == 0;
}
