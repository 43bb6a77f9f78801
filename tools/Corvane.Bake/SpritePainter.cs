/*
 * Draws a sprite's part of its texture page, moved and faded by a pose. Pages become images on
 * first use and stay in memory until Dispose, so a painter should live only as long as its pages
 * are needed.
 */
using SkiaSharp;

namespace Corvane.Bake;

/// <summary>Draws baked sprites on a canvas whose y points up.</summary>
internal sealed class SpritePainter : IDisposable
{
    private readonly Dictionary<Texture, SKImage> m_Pages = [];

    public void Draw(SKCanvas canvas, Sprite sprite) => Draw(canvas, sprite, new(Matrix3x2.Identity, 1));

    public void Draw(SKCanvas canvas, Sprite sprite, LayerPose pose)
    {
        var (texture, uv, quad, m) = (sprite.Texture, sprite.Uv, sprite.Quad, pose.Transform);
        if (!m_Pages.TryGetValue(texture, out var page))
        {
            m_Pages[texture] = page = SKImage.FromPixelCopy(Picture.Format(texture.Width, texture.Height), texture.ReadPixels());
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { ColorF = new(1, 1, 1, pose.Opacity) };
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        // The canvas has y up but an image has its rows downwards, so y is flipped back. A quad
        // from y -2 to 6 therefore has its top at -6.
        canvas.Scale(1, -1);
        var source = SKRect.Create(uv.Min.X * page.Width, uv.Min.Y * page.Height, uv.Width * page.Width, uv.Height * page.Height);
        canvas.DrawImage(page, source, SKRect.Create(quad.Min.X, -quad.Max.Y, quad.Width, quad.Height), new(SKFilterMode.Linear), paint);
    }

    public void Dispose()
    {
        foreach (var page in m_Pages.Values) page.Dispose();
    }
}
