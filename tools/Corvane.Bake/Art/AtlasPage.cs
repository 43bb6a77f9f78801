/*
 * Packs pictures into rows, called shelves, on one or more pages and paints a page into a single
 * RGBA byte array. Pack offers each picture to the pages in turn, and TryAdd records its spot
 * while growing Width and Height. Places and Paint work from those spots, so they are to be read
 * once packing is done: a picture added later can change the page size and with it the coordinates
 * given out before.
 */
using System.Runtime.InteropServices;

namespace Corvane.Bake;

/// <summary>Pictures packed on shelves. A page is only as large as what it holds.</summary>
internal sealed class AtlasPage
{
    private const int MaxWidth = 2048;
    private const int MaxHeight = 4096;

    // Filled with each picture's own edge, so that filtering never mixes in a neighbour: tiles meet without a seam.
    private const int Padding = 2;

    private readonly List<Shelf> m_Shelves = [];
    private readonly List<(Picture Picture, int X, int Y)> m_Spots = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// The rectangle leaves the padding out. A 10 by 10 picture alone on its page makes it 14 by 14
    /// and starts at 2/14.
    /// </summary>
    public IEnumerable<(Picture Picture, Rect Uv)> Places => m_Spots.Select(spot => (spot.Picture, new Rect(
        (float)spot.X / Width, (float)spot.Y / Height, (float)spot.Picture.Width / Width, (float)spot.Picture.Height / Height)));

    public static List<AtlasPage> Pack(IEnumerable<Picture> pictures)
    {
        var pages = new List<AtlasPage>();
        foreach (var picture in pictures.OrderByDescending(picture => picture.Height))
        {
            if (pages.Any(page => page.TryAdd(picture))) continue;
            pages.Add(new());
            pages[^1].TryAdd(picture);
        }

        return pages;
    }

    public byte[] Paint()
    {
        var bytes = new byte[Width * Height * 4];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        foreach (var (picture, left, top) in m_Spots)
        {
            for (var y = -Padding; y < picture.Height + Padding; y++)
            {
                var source = picture.Row(Math.Clamp(y, 0, picture.Height - 1));
                // The slice begins in the left padding, and rows above and below the picture
                // repeat its first and last row through the clamp.
                var target = pixels.Slice((top + y) * Width + left - Padding, picture.Width + 2 * Padding);
                target[..Padding].Fill(source[0]);
                source.CopyTo(target[Padding..]);
                target[^Padding..].Fill(source[^1]);
            }
        }

        return bytes;
    }

    // Pictures come tallest first, so each fits the height of every shelf there is.
    private bool TryAdd(Picture picture)
    {
        var (width, height) = (picture.Width + 2 * Padding, picture.Height + 2 * Padding);
        var shelf = m_Shelves.Find(shelf => shelf.Used + width <= MaxWidth);
        if (shelf is null)
        {
            if (Height + height > MaxHeight) return false;
            m_Shelves.Add(shelf = new(Height));
            // The first picture on a shelf sets its height for good, so the next shelf can start
            // at the page's current Height.
            Height += height;
        }

        m_Spots.Add((picture, shelf.Used + Padding, shelf.Top + Padding));
        shelf.Used += width;
        Width = Math.Max(Width, shelf.Used);
        return true;
    }

    private sealed record Shelf(int Top)
    {
        public int Used { get; set; }
    }
}
