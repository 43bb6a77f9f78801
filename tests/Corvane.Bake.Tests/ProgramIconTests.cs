/*
 * Checks the program icons for Windows and macOS by reading the written containers byte by byte.
 * WriteIcons puts a two-coloured drawing in the content folder, runs ProgramIcons.Write and
 * returns one of the files. The tests walk its entries or blocks and hand each embedded PNG to
 * AssertPicture, which checks size and colours.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Corvane.Bake.Tests;

public sealed class ProgramIconTests : BakeTest
{
    /// <summary>Red on the left, blue on the right: a picture drawn at the wrong scale or place shows the wrong colour.</summary>
    private static readonly string s_Drawing = Svg(
        "width='8' height='8' viewBox='0 0 8 8'", "<rect width='4' height='8' fill='red'/><rect x='4' width='4' height='8' fill='blue'/>");

    [Fact]
    public void TheWindowsIconHoldsEachSizeWhereItsEntrySays()
    {
        // The header is little-endian: a reserved 0, the type 1 for icons, then the count. Entries
        // of 16 bytes follow from byte 6.
        var ico = WriteIcons(ProgramIcons.WindowsFile);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));

        var sizes = new List<int>();
        for (var entry = 6; entry < 6 + 16 * count; entry += 16)
        {
            // A side is one byte, so 256 does not fit and is stored as 0.
            var side = ico[entry] == 0 ? 256 : ico[entry];
            var length = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(entry + 8));
            AssertPicture(ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(entry + 12)), length), side);
            sizes.Add(side);
        }

        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);
    }

    [Fact]
    public void TheMacIconIsAChainOfBlocksThatAddsUpToTheFile()
    {
        var icns = WriteIcons(ProgramIcons.MacFile);
        Assert.Equal(("icns", icns.Length), (Type(icns, 0), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4))));

        var types = new Dictionary<string, int>();
        // A block's length counts its own 8 bytes of type and length, so adding it leads to the
        // next block, and the PNG is 8 shorter.
        for (var block = 8; block < icns.Length; block += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(block + 4)))
        {
            var png = icns.AsSpan(block + 8, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(block + 4)) - 8);
            types[Type(icns, block)] = WidthOf(png);
            AssertPicture(png, types[Type(icns, block)]);
        }

        // The largest, which the Finder shows on a high-density display, and the smallest, for lists.
        Assert.Equal((1024, 16, 11), (types["ic10"], types["icp4"], types.Count));
    }

    private static string Type(byte[] file, int at) => System.Text.Encoding.ASCII.GetString(file, at, 4);

    private static int WidthOf(ReadOnlySpan<byte> png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png.ToArray()));
        return codec.Info.Width;
    }

    private static void AssertPicture(ReadOnlySpan<byte> png, int side)
    {
        using var picture = SKBitmap.Decode(png);
        Assert.Equal((side, side), (picture.Width, picture.Height));
        // Samples the middle of each half: for side 16, x is 4 and 12 at y 8.
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(side / 4, side / 2), picture.GetPixel(side * 3 / 4, side / 2)));
    }

    private byte[] WriteIcons(string file)
    {
        // The source must be there before ProgramIcons.Write reads the content folder.
        Write(ProgramIcons.Source, s_Drawing);
        ProgramIcons.Write(PathOf("content"), PathOf("icons"));
        return File.ReadAllBytes(Path.Combine(PathOf("icons"), file));
    }
}
