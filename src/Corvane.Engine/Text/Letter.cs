namespace Corvane.Engine;

/// <summary>A character of a label, with the colour and the size, relative to the label's, that its tags give it.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, Color? Color, float Scale)
{
    public bool IsSpace => CodePoint is ' ' or '\n' or 0x3000;

    /// <summary>In ems of the label's font size.</summary>
    public float Advance => CodePoint == '\n' ? 0 : Glyph.Advance * Scale;
}
