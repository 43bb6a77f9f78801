/*
 * Holds pixels in rows without gaps, four bytes each, along with their offset on the canvas. Row
 * views a line as one uint per pixel, which Trimmed uses to find and copy the part that is not
 * empty. Write and Read store and restore a picture and must keep the same field order.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Bake;

/// <summary>Premultiplied RGBA pixels, and the part of their canvas they were cut from.</summary>
internal sealed record Picture(int Left, int Top, int Width, int Height, byte[] Pixels)
{
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static Picture Read(BinaryReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadBlock());

    public ReadOnlySpan<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan()).Slice(y * Width, Width);

    public void Write(BinaryWriter writer)
    {
        foreach (var number in (ReadOnlySpan<int>)[Left, Top, Width, Height]) writer.Write(number);
        writer.WriteBlock(Pixels);
    }

    /// <summary>Without its empty margins, but for one clear pixel that lets the edge fade out when it is filtered.</summary>
    public Picture Trimmed()
    {
        // The bounds start inside out, so the first pixel found sets them all, and right stays at
        // -1 if there is none.
        var (left, top, right, bottom) = (Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        {
            if (Row(y).IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;
            (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, Row(y).LastIndexOfAnyExcept(0u)), y);
        }

        // An empty picture becomes one clear pixel at the centre, so its size is never zero.
        if (right < 0) return new(Width / 2, Height / 2, 1, 1, new byte[4]);
        (left, top) = (Math.Max(0, left - 1), Math.Max(0, top - 1));
        // The right and bottom bounds are inclusive, hence 2 for the clear pixel and the exclusive
        // end. A lone pixel at (4, 5) on a 10 by 10 canvas gives left 3, top 4 and a size of 3 by
        // 3.
        var (width, height) = (Math.Min(Width, right + 2) - left, Math.Min(Height, bottom + 2) - top);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++) MemoryMarshal.AsBytes(Row(top + y).Slice(left, width)).CopyTo(pixels.AsSpan(y * width * 4));
        return new(left, top, width, height, pixels);
    }
}
