using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>One texture of white glyphs, drawn when first needed and packed on shelves. When it is full it starts again.</summary>
internal sealed class GlyphAtlas() : Texture(Side, Side)
{
    private const int Side = 2048;

    /// <summary>Clear pixels around a glyph, so that filtering never reaches its neighbours.</summary>
    private const int Margin = 2;

    private static readonly int[] s_Sizes = [16, 24, 32, 48, 64, 96, 128, 192];

    private readonly Dictionary<(Glyph Glyph, int Size, int Stroke), Entry> m_Entries = [];
    private readonly List<SKRectI> m_Changes = [];
    private readonly List<Shelf> m_Shelves = [];
    private int m_ShelvedHeight;

    /// <summary>Rises each time it starts again, which spoils the quads made before.</summary>
    public int Generation { get; private set; }

    /// <summary>One byte to a pixel: white is the same in all four channels once it is premultiplied.</summary>
    private byte[] Coverage => field ??= new byte[Side * Side];

    /// <summary>The size to draw glyphs at. Small ones are drawn larger, so that they stay crisp between the display's pixels.</summary>
    public static int SizeFor(float pixelsPerEm)
    {
        var wanted = MathF.Max(pixelsPerEm, MathF.Min(pixelsPerEm * 1.3f, 64));
        foreach (var size in s_Sizes)
        {
            if (size >= wanted) return size;
        }

        return s_Sizes[^1];
    }

    /// <summary>A glyph, widened on every side by <paramref name="outline"/> ems.</summary>
    public Entry Get(Glyph glyph, int size, float outline)
    {
        var key = (glyph, size, Stroke: (int)MathF.Round(Math.Clamp(outline, 0, 1) * size * 2));
        return m_Entries.TryGetValue(key, out var entry) ? entry : m_Entries[key] = Rasterise(glyph, size, key.Stroke);
    }

    public override Rect ChangedSince(int version)
    {
        var count = Version - version;
        if (count <= 0 || count > m_Changes.Count) return base.ChangedSince(version);
        var area = m_Changes[^1];
        for (var i = 2; i <= count; i++) area = SKRectI.Union(area, m_Changes[^i]);
        return new(area.Left, area.Top, area.Width, area.Height);
    }

    public override void ReadStrips(int top, int count, StripHandler handle) => InStrips(top, count, (rows, at) =>
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rows);
        var coverage = Coverage.AsSpan(at * Side, pixels.Length);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = coverage[i] * 0x01010101u;
        handle(rows, at);
    });

    private Entry Rasterise(Glyph glyph, int size, int stroke)
    {
        using var font = new SKFont(glyph.Face, size) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty) return default;

        var pad = stroke / 2f + Margin;
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, pad, pad), outwards: true);
        var place = Allocate(box.Width, box.Height);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (SKPaintStyle.Stroke, SKStrokeJoin.Round, stroke);
        if (stroke > 0) canvas.DrawPath(path, paint);

        Store(bitmap, place);
        return new(
            new(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Width, box.Height) / size),
            new(new Vector2(place.Left, place.Top) / Side, new Vector2(place.Width, place.Height) / Side));
    }

    private void Store(SKBitmap bitmap, SKRectI place)
    {
        var source = bitmap.GetPixelSpan();
        for (var y = 0; y < place.Height; y++)
        {
            source.Slice(y * bitmap.RowBytes, place.Width).CopyTo(Coverage.AsSpan((place.Top + y) * Side + place.Left));
        }

        m_Changes.Add(place);
        Version++;
    }

    private SKRectI Allocate(int width, int height)
    {
        var shelfHeight = (height + 7) / 8 * 8;
        var index = m_Shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width <= Side);
        if (index < 0)
        {
            if (m_ShelvedHeight + shelfHeight > Side) StartAgain();
            index = m_Shelves.Count;
            m_Shelves.Add(new(m_ShelvedHeight, shelfHeight, 0));
            m_ShelvedHeight += shelfHeight;
        }

        ref var found = ref CollectionsMarshal.AsSpan(m_Shelves)[index];
        found.Used += width;
        return SKRectI.Create(found.Used - width, found.Top, width, height);
    }

    private void StartAgain()
    {
        Array.Clear(Coverage);
        m_Entries.Clear();
        m_Shelves.Clear();
        m_Changes.Clear();
        m_ShelvedHeight = 0;
        Version++;
        Generation++;
    }

    /// <summary>A glyph's quad around its pen position in ems, y up, and its place on the texture. A blank's quad is empty.</summary>
    public readonly record struct Entry(Rect Quad, Rect Uv);

    private record struct Shelf(int Top, int Height, int Used);
}
