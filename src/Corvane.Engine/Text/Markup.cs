/*
 * Turns a label's text into Letters in a single pass. Read cuts characters off the front and, at
 * each '<', asks TryApply whether a tag it knows stands there. An opening tag pushes a colour or a
 * size onto its own small stack and a closing one pops it, so each character takes the values then
 * on top.
 */
using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// Reads text with its &lt;color=#rrggbb&gt; and &lt;size=30&gt; or &lt;size=80%&gt; tags. Anything else in angle
/// brackets is plain text.
/// </summary>
internal ref struct Markup(float fontSize, Span<Color> colors, Span<float> scales)
{
    private const int MaxNesting = 8;

    private readonly Span<Color> m_Colors = colors;
    private readonly Span<float> m_Scales = scales;
    private int m_ColorCount;
    private int m_ScaleCount;

    private readonly Color? OpenColor => m_ColorCount > 0 ? m_Colors[m_ColorCount - 1] : null;

    private readonly float OpenScale => m_ScaleCount > 0 ? m_Scales[m_ScaleCount - 1] : 1;

    public static void Read(ReadOnlySpan<char> text, bool hasTags, float fontSize, List<Letter> letters)
    {
        var markup = new Markup(fontSize, stackalloc Color[MaxNesting], stackalloc float[MaxNesting]);
        var glyphs = World.Current.Glyphs;
        letters.Clear();
        while (!text.IsEmpty)
        {
            if (hasTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && markup.TryApply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes to U+FFFD with a length of 1, so the text gets shorter on
            // each pass and the loop ends.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            // Other control characters are dropped, so "\r\n" gives a single line break.
            if (codePoint < ' ' && codePoint != '\n') continue;
            letters.Add(new(codePoint, glyphs[codePoint == '\n' ? ' ' : codePoint], markup.OpenColor, markup.OpenScale));
        }
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        // A closing tag with nothing open is swallowed, while a ninth nested opening is refused
        // and shows as text.
        if (tag is "/color") m_ColorCount = Math.Max(0, m_ColorCount - 1);
        else if (tag is "/size") m_ScaleCount = Math.Max(0, m_ScaleCount - 1);
        else if (tag.StartsWith("color=") && m_ColorCount < MaxNesting && Color.TryParse(tag[6..], out var color))
            m_Colors[m_ColorCount++] = color;
        else if (tag.StartsWith("size=") && m_ScaleCount < MaxNesting && ParseScale(tag[5..]) is { } scale)
            m_Scales[m_ScaleCount++] = scale;
        else return false;
        return true;
    }

    private readonly float? ParseScale(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)) return null;
        // At a font size of 40, "30" gives 0.75 and "80%" gives 0.8; zero gives null, which leaves
        // the tag as plain text.
        return number > 0 ? number / (value.EndsWith('%') ? 100 : fontSize) : null;
    }
}
