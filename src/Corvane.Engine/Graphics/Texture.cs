using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A picture that the renderer can draw from. It holds only the way to its pixels: a headless game never decodes one,
/// and a renderer may drop its copy and ask again.
/// </summary>
public class Texture(int width, int height, Func<byte[]> readPixels)
{
    private static readonly byte[] s_WhitePixel = [255, 255, 255, 255];
    private static int s_LastId;

    public static Texture White { get; } = new(1, 1, () => s_WhitePixel);

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Rises whenever the pixels change.</summary>
    public int Version { get; protected set; }

    /// <summary>The same picture without its colours.</summary>
    public Texture Grey => field ??= new(Width, Height, () => Desaturate(ReadPixels()));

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

    /// <summary>Premultiplied RGBA bytes, top row first. The caller must not change them.</summary>
    public byte[] ReadPixels() => readPixels();

    /// <summary>A rectangle of pixels, y down, that holds every change made after that version.</summary>
    public virtual Rect ChangedSince(int version) => new(0, 0, Width, Height);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static byte[] Desaturate(byte[] source)
    {
        var pixels = (byte[])source.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)((pixels[i] * 77 + pixels[i + 1] * 150 + pixels[i + 2] * 29) >> 8);
        }

        return pixels;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Format(Width, Height), ReadPixels());
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
