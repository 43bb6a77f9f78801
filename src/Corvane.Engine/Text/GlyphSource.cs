using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Finds the glyph of each character under the current order of the fonts.</summary>
internal sealed class GlyphSource
{
    private const float MeasuringSize = 1000;

    private readonly Dictionary<int, Glyph> m_Glyphs = [];

    public IReadOnlyList<FontFamily> Families { get; private set; } = FontFamily.All;

    /// <summary>Rises when the order changes, so that labels pick their glyphs again.</summary>
    public int Version { get; private set; }

    public Glyph this[int codePoint] => m_Glyphs.TryGetValue(codePoint, out var glyph) ? glyph : m_Glyphs[codePoint] = Find(codePoint);

    public void Reorder(List<string> names)
    {
        FontFamily[] sorted = [.. Families.OrderBy(family => names.IndexOf(family.Name))];
        if (sorted.SequenceEqual(Families)) return;
        Families = sorted;
        m_Glyphs.Clear();
        Version++;
    }

    private static Glyph Measure(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var id = font.GetGlyph(codePoint);
        return new(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private Glyph Find(int codePoint)
    {
        if (IsIgnorable(codePoint)) return Blank();
        foreach (var family in Families)
        {
            if (family.Covers(codePoint) && family.Face is { } face && Measure(face, codePoint) is { IsMissing: false } glyph) return glyph;
        }

        // Players' names come in every script. Failing that too, a font's empty box stands in.
        var spare = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint)
            ?? Families.Select(family => family.Face).FirstOrDefault(face => face is not null)
            ?? throw new InvalidOperationException("No font is installed. Install Noto Sans CJK (the package fonts-noto-cjk).");
        return Measure(spare, codePoint);
    }

    /// <summary>
    /// Joiners, selectors and tags only shape the characters beside them, and letters are drawn one by one here: they
    /// take no room and leave no box, and what they join is drawn as its parts.
    /// </summary>
    private static bool IsIgnorable(int codePoint) => codePoint is 0x00AD or 0x034F or 0x061C or (>= 0x180B and <= 0x180F)
        or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or (>= 0xFE00 and <= 0xFE0F)
        or 0xFEFF or (>= 0xE0000 and <= 0xE007F) or (>= 0xE0100 and <= 0xE01EF);

    private Glyph Blank()
    {
        var space = this[' '];
        return new(space.Face, space.Id, 0);
    }
}
