/*
 * Passes on the source's strips, turning each grey in place before the handler gets it.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Another texture without its colours.</summary>
internal sealed class GreyTexture(Texture source) : Texture(source.Width, source.Height)
{
    public override void ReadStrips(int top, int count, StripHandler handle) => source.ReadStrips(top, count, (rows, at) =>
    {
        Desaturate(MemoryMarshal.Cast<byte, uint>(rows));
        handle(rows, at);
    });

    private static void Desaturate(Span<uint> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            // The weights add up to 256, so the shift by 8 keeps white at 255.
            var light = ((pixel & 0xFF) * 77 + (pixel >> 8 & 0xFF) * 150 + (pixel >> 16 & 0xFF) * 29) >> 8;
            // The multiplication copies the value into the three lower bytes; the top one stays.
            pixel = pixel & 0xFF000000 | light * 0x010101;
        }
    }
}
