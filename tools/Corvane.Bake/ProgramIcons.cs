using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Bake;

/// <summary>The program's icon in the files that Windows and macOS take it from. Both kinds of file hold PNGs.</summary>
public static class ProgramIcons
{
    /// <summary>The drawing that the window shows as its icon too.</summary>
    public const string Source = "art/ui/Main/app_icon.svg";

    public const string WindowsFile = "Corvane.ico";

    public const string MacFile = "Corvane.icns";

    private static readonly int[] s_WindowsSizes = [16, 24, 32, 48, 64, 256];

    // The 2x types are the sharp pictures for high-density displays.
    private static readonly (string Type, int Size)[] s_MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>Writes both files into the folder.</summary>
    public static void Write(string contentFolder, string folder)
    {
        var pictures = Render(Path.Combine(contentFolder, Source), [.. s_WindowsSizes, .. s_MacTypes.Select(entry => entry.Size)]);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, WindowsFile), Ico(s_WindowsSizes.Select(size => (size, pictures[size]))));
        File.WriteAllBytes(Path.Combine(folder, MacFile), Icns(s_MacTypes.Select(entry => (entry.Type, pictures[entry.Size]))));
    }

    private static Dictionary<int, byte[]> Render(string file, IEnumerable<int> sizes)
    {
        using var document = new SKSvg();
        var drawing = document.Load(file) ?? throw new IOException($"The icon '{file}' cannot be rendered.");
        return sizes.Distinct().ToDictionary(size => size, size =>
        {
            using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(size / drawing.CullRect.Width, size / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        });
    }

    /// <summary>A header, a 16-byte entry for each picture, then the pictures. A side of 256 is written as 0.</summary>
    private static byte[] Ico(IEnumerable<(int Size, byte[] Png)> pictures) => Bytes.Write(writer =>
    {
        var all = pictures.ToList();
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)all.Count);
        var offset = 6 + 16 * all.Count;
        foreach (var (size, png) in all)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in all) writer.Write(png);
    });

    /// <summary>Big-endian blocks of a type and a length that counts its own header: the whole file, then each picture.</summary>
    private static byte[] Icns(IEnumerable<(string Type, byte[] Png)> pictures)
    {
        byte[][] blocks = [.. pictures.Select(picture => Block(picture.Type, picture.Png))];
        return Block("icns", [.. blocks.SelectMany(block => block)]);
    }

    private static byte[] Block(string type, byte[] body)
    {
        var block = new byte[8 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, block);
        BinaryPrimitives.WriteInt32BigEndian(block.AsSpan(4), block.Length);
        body.CopyTo(block, 8);
        return block;
    }
}
