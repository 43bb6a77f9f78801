/*
 * Holds a colour as four unclamped floats, reads it from hex text, and multiplies it by its alpha
 * for the vertices of a DrawList.
 */
using System.Globalization;

namespace Corvane.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string html) => TryParse(html, out var color) ? color : throw new FormatException($"'{html}' is no colour.");

    public static bool TryParse(ReadOnlySpan<char> html, out Color color)
    {
        // On failure the caller is left with white.
        color = White;
        if (html is not ['#', .. { Length: 6 or 8 } digits]) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
        // Six digits gain an opaque alpha, so 336699 becomes 336699FF and both lengths have red in
        // the top byte.
        if (digits.Length == 6) bits = bits << 8 | 0xFF;
        // Each byte is divided by 255, so 00 gives 0, 80 gives 128 / 255 or about 0.502, and FF
        // gives exactly 1.
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 Premultiplied() => new(R * A, G * A, B * A, A);
}
