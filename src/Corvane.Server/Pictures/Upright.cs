using SkiaSharp;

namespace Corvane.Server;

/// <summary>
/// A phone stores a photo as its sensor saw it and says in the EXIF orientation how to turn it. The picture encoded again
/// keeps no EXIF, so the turn is made to its pixels.
/// </summary>
internal static class Upright
{
    /// <returns>A new bitmap, as the picture is meant to be seen.</returns>
    public static SKBitmap Turn(SKBitmap stored, SKEncodedOrigin origin)
    {
        var (w, h) = (stored.Width, stored.Height);
        var isSideways = origin is SKEncodedOrigin.LeftTop or SKEncodedOrigin.RightTop or SKEncodedOrigin.RightBottom
            or SKEncodedOrigin.LeftBottom;
        var upright = new SKBitmap(isSideways ? h : w, isSideways ? w : h);
        using var canvas = new SKCanvas(upright);
        canvas.SetMatrix(Placing(origin, w, h));
        using var image = SKImage.FromBitmap(stored);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return upright;
    }

    // Where a stored pixel goes: the origin names the side on which the stored first row and first column are seen.
    private static SKMatrix Placing(SKEncodedOrigin origin, float w, float h) => origin switch
    {
        SKEncodedOrigin.TopRight => new(-1, 0, w, 0, 1, 0, 0, 0, 1),
        SKEncodedOrigin.BottomRight => new(-1, 0, w, 0, -1, h, 0, 0, 1),
        SKEncodedOrigin.BottomLeft => new(1, 0, 0, 0, -1, h, 0, 0, 1),
        SKEncodedOrigin.LeftTop => new(0, 1, 0, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightTop => new(0, -1, h, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightBottom => new(0, -1, h, -1, 0, w, 0, 0, 1),
        SKEncodedOrigin.LeftBottom => new(0, 1, 0, -1, 0, w, 0, 0, 1),
        _ => SKMatrix.Identity,
    };
}
