/*
 * Pairs each writing helper with the reading one that undoes it. Lists and blocks start with their
 * count as a four-byte integer and have no end mark, so both halves of a pair must change
 * together.
 */
using System.IO.Compression;

namespace Corvane.Modules;

/// <summary>Small helpers that the binary formats share.</summary>
public static class Bytes
{
    public static byte[] Write(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        // Disposing of the writer flushes it before the bytes are taken; ToArray still works on
        // the closed stream.
        using (var writer = new BinaryWriter(stream)) write(writer);
        return stream.ToArray();
    }

    public static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes, writable: false));

    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        foreach (var item in items) write(item);
    }

    /// <summary>
    /// The callback must consume exactly one item, or all that follows is read from the wrong
    /// place.
    /// </summary>
    public static T[] ReadList<T>(this BinaryReader reader, Func<T> read)
    {
        var items = new T[reader.ReadInt32()];
        for (var i = 0; i < items.Length; i++) items[i] = read();
        return items;
    }

    public static void WriteBlock(this BinaryWriter writer, byte[] block)
    {
        writer.Write(block.Length);
        writer.Write(block);
    }

    public static byte[] ReadBlock(this BinaryReader reader) => reader.ReadBytes(reader.ReadInt32());

    public static byte[] Compress(byte[] bytes) => Write(writer =>
    {
        // Decompress needs the length of the plain bytes to size its array, since deflate data
        // does not state it.
        writer.Write(bytes.Length);
        using var deflate = new DeflateStream(writer.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        deflate.Write(bytes);
    });

    public static byte[] Decompress(byte[] compressed)
    {
        using var reader = Reader(compressed);
        var bytes = new byte[reader.ReadInt32()];
        using var deflate = new DeflateStream(reader.BaseStream, CompressionMode.Decompress);
        deflate.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The same, piece by piece. The new stream owns the old one.</summary>
    public static Stream Decompress(Stream compressed)
    {
        // Steps over the length that Compress writes first. Deflate data marks its own end, so
        // padding behind it is not decoded.
        compressed.ReadExactly(stackalloc byte[sizeof(int)]);
        return new DeflateStream(compressed, CompressionMode.Decompress);
    }
}
