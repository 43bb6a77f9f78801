namespace Corvane.Desktop;

/// <summary>Undoes premultiplication, for SDL's software renderer: it cannot blend turned pictures that are premultiplied.</summary>
internal static class StraightAlpha
{
    public static void Pixels(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or byte.MaxValue) continue;
            for (var channel = i; channel < i + 3; channel++) pixels[channel] = (byte)Math.Min(255, pixels[channel] * 255 / alpha);
        }
    }

    /// <summary>Gives the converted vertices in <paramref name="buffer"/>, which grows when it must.</summary>
    public static Span<Vertex> Vertices(ReadOnlySpan<Vertex> premultiplied, ref Vertex[] buffer)
    {
        if (buffer.Length < premultiplied.Length) buffer = new Vertex[premultiplied.Length * 2];
        for (var i = 0; i < premultiplied.Length; i++)
        {
            var color = premultiplied[i].Color;
            buffer[i] = premultiplied[i] with { Color = new(color.AsVector3() / color.W, color.W) };
        }

        return buffer.AsSpan(0, premultiplied.Length);
    }
}
