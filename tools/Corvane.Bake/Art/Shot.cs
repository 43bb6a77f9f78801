using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Corvane.Bake;

/// <summary>A self-contained drawing and the moments at which it is turned into pixels.</summary>
/// <param name="size">What the whole drawing measures in the game.</param>
/// <param name="density">Pixels to a unit of that size.</param>
internal sealed class Shot(Place place, XElement svg, Vector2 size, float density)
{
    private const int MaxSide = 4000;

    private readonly int m_Width = (int)MathF.Ceiling(size.X * density);
    private readonly int m_Height = (int)MathF.Ceiling(size.Y * density);

    public float[] Times { get; init; } = [0];

    /// <summary>The borders of a sliced picture, which is never trimmed.</summary>
    public Vector4? Border { get; init; }

    public Vector2 Size => size;

    public string Key => field ??= Fingerprint.Of(Source, size, density, Border, string.Join(' ', Times));

    private string Source => field ??= svg.ToString(SaveOptions.DisableFormatting);

    public Picture[] Develop(Cache cache)
    {
        using var reader = Bytes.Reader(
            cache.Get(Key, () => Bytes.Write(writer => writer.WriteList(Render(), picture => picture.Write(writer)))));
        return reader.ReadList(() => Picture.Read(reader));
    }

    /// <summary>Where a picture's pixels lie around the drawing's centre, y up.</summary>
    public Rect QuadOf(Picture picture)
    {
        var pixel = size / new Vector2(m_Width, m_Height);
        var min = new Vector2(picture.Left, m_Height - picture.Top - picture.Height) * pixel - size / 2;
        return new(min, new Vector2(picture.Width, picture.Height) * pixel);
    }

    // An animated document paints whatever moves over whatever does not, whichever lies in front. A still one keeps the order.
    private static SvgDocument Freeze(SvgDocument moment)
    {
        foreach (var animation in moment.Descendants().OfType<SvgAnimationElement>().ToList()) animation.Parent.Children.Remove(animation);
        return moment;
    }

    private Picture[] Render()
    {
        if (Math.Max(m_Width, m_Height) > MaxSide) throw new ContentException(place, $"the picture is over {MaxSide} pixels on a side");
        try
        {
            using var document = new SKSvg();
            document.FromSvg(Source);
            return Array.ConvertAll(Times, time => Render(document, time));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The renderer has no exception of its own for a drawing that it cannot follow.
            throw new ContentException(place, $"the drawing cannot be rendered: {error.Message}");
        }
    }

    private Picture Render(SKSvg document, float time)
    {
        using var still = new SKSvg();
        var drawn = document is { HasAnimations: true, AnimationController: { } animation }
            ? still.FromSvgDocument(Freeze(animation.CreateAnimatedDocument(TimeSpan.FromSeconds(time))))
            : document.Picture;
        using var bitmap = new SKBitmap(Picture.Format(m_Width, m_Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(m_Width / svg.Size().X, m_Height / svg.Size().Y);
        if (drawn is not null) canvas.DrawPicture(drawn);

        var picture = new Picture(0, 0, m_Width, m_Height, bitmap.Bytes);
        return Border is null ? picture.Trimmed() : picture;
    }
}
