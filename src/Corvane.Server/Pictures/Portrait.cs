/*
 * Draws a square PNG whose colours depend only on the name, so equal names look alike. Draw hashes
 * the name and takes hue and skin from separate bytes. Shape then paints from back to front, so
 * call order decides what covers what.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Corvane.Server;

/// <summary>The picture of a local social account: a little mage whose colours follow from the account's name.</summary>
internal static class Portrait
{
    private const int Size = 128;

    private static readonly SKColor s_Ink = SKColor.Parse("#1b1430");
    private static readonly string[] s_Skins = ["#ffd9b8", "#f0b98d", "#c98d62", "#94603f"];

    public static byte[] Draw(string name)
    {
        var traits = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        // Scales a byte to below 360 degrees: 64 gives 90, and the background then takes 250.
        var hue = traits[0] * 360f / 256;
        var cloth = SKColor.FromHsl(hue, 62, 52);

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.FromHsl((hue + 160) % 360, 55, 76));
        Shape(canvas, "M20 134Q22 98 64 98T108 134Z", cloth);
        Shape(canvas, "M34 76a30 29 0 1 0 60 0a30 29 0 1 0 -60 0Z", SKColor.Parse(s_Skins[traits[1] % s_Skins.Length]));
        // The transparent fill leaves only the ink strokes, so the face beneath stays visible.
        Shape(canvas, "M52 79v4M76 79v4M58 92q6 5 12 0", SKColors.Transparent);
        Shape(canvas, "M38 56Q48 10 94 10Q80 28 90 56Z", cloth);
        Shape(canvas, "M41 45Q64 51 87 45L90 56H38Z", SKColor.Parse("#ffc93c"));
        Shape(canvas, "M16 64Q64 42 112 64Q64 78 16 64Z", cloth);

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    private static void Shape(SKCanvas canvas, string outline, SKColor fill)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { IsAntialias = true, Color = fill, StrokeWidth = 4.5f };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        // Filled before inking, because the stroke straddles the edge and a later fill would cover
        // its inner half.
        canvas.DrawPath(path, paint);
        (paint.Color, paint.IsStroke) = (s_Ink, true);
        canvas.DrawPath(path, paint);
    }
}
