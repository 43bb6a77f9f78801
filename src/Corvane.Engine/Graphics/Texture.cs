using System.Buffers;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A picture that the renderer can draw from. It holds only the way to its pixels: a headless game never decodes one,
/// and a renderer may drop its copy and ask again.
/// </summary>
/// <param name="openPixels">Gives premultiplied RGBA bytes, top row first.</param>
public class Texture(int width, int height, Func<Stream> openPixels)
{
    public const int BytesPerPixel = 4;

    private const int StripBytes = 256 * 1024;

    private static readonly byte[] s_WhitePixel = [255, 255, 255, 255];
    private static int s_LastId;

    public Texture(int width, int height, Func<byte[]> readPixels) : this(width, height, () => new MemoryStream(readPixels())) { }

    /// <summary>For a texture that makes its own strips.</summary>
    protected Texture(int width, int height) : this(width, height, () => Stream.Null) { }

    /// <summary>Takes whole rows of pixels, which it may change, and the number of the first.</summary>
    public delegate void StripHandler(Span<byte> rows, int top);

    public static Texture White { get; } = new(1, 1, () => s_WhitePixel);

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Bytes to a row.</summary>
    public int Pitch => Width * BytesPerPixel;

    /// <summary>Rises whenever the pixels change.</summary>
    public int Version { get; protected set; }

    /// <summary>The same picture without its colours.</summary>
    public Texture Grey => field ??= new GreyTexture(this);

    /// <summary>Gives textures an order that holds from frame to frame.</summary>
    internal int Id { get; } = Interlocked.Increment(ref s_LastId);

    /// <summary>A PNG or JPEG file as a texture, or null when the bytes are neither.</summary>
    public static Texture? FromEncoded(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new(codec.Info.Width, codec.Info.Height, () => Decode(file));
    }

    /// <summary>The pixels of a PNG or JPEG file, in the form that <see cref="ReadPixels"/> gives.</summary>
    public static byte[] Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The picture is damaged.");
        codec.GetPixels(Format(codec.Info.Width, codec.Info.Height), out var pixels);
        return pixels;
    }

    /// <summary>Premultiplied RGBA bytes, top row first.</summary>
    public byte[] ReadPixels() => ReadRows(0, Height);

    public byte[] ReadRows(int top, int count)
    {
        var pixels = new byte[count * Pitch];
        ReadStrips(top, count, (rows, at) => rows.CopyTo(pixels.AsSpan((at - top) * Pitch)));
        return pixels;
    }

    /// <summary>Hands the rows over a few at a time, so that a page of many megabytes never lies in memory whole.</summary>
    public virtual void ReadStrips(int top, int count, StripHandler handle)
    {
        using var pixels = openPixels();
        InStrips(0, top + count, (rows, at) =>
        {
            pixels.ReadExactly(rows);
            var skipped = Math.Max(0, top - at);
            if (skipped * Pitch < rows.Length) handle(rows[(skipped * Pitch)..], at + skipped);
        });
    }

    /// <summary>A rectangle of pixels, y down, that holds every change made after that version.</summary>
    public virtual Rect ChangedSince(int version) => new(0, 0, Width, Height);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Lends <paramref name="fill"/> the room for each strip of those rows in turn.</summary>
    protected void InStrips(int top, int count, StripHandler fill)
    {
        var step = Math.Max(1, StripBytes / Pitch);
        var buffer = ArrayPool<byte>.Shared.Rent(step * Pitch);
        for (var row = top; row < top + count; row += step) fill(buffer.AsSpan(0, Math.Min(step, top + count - row) * Pitch), row);
        ArrayPool<byte>.Shared.Return(buffer);
    }

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Format(Width, Height), ReadPixels());
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
