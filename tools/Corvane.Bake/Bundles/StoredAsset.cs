/*
 * Writes each kind of asset as one byte for its kind, followed by its fields. The public methods
 * hand their fields to the private Of, and all sprites go through WriteSprite. No field names are
 * stored, so the order and types of the writes are the format, and a reader must take them in the
 * same order.
 */
using System.Runtime.InteropServices;

namespace Corvane.Bake;

/// <summary>The stored form of each kind of asset, as the store's AssetReader reads it back.</summary>
internal static class StoredAsset
{
    public static byte[] Binary(byte[] bytes) => Of(AssetKind.Bytes, writer => writer.WriteBlock(bytes));

    public static byte[] Text(string text) => Of(AssetKind.Text, writer => writer.Write(text));

    public static byte[] Sprite(PlacedSprite sprite) => Of(AssetKind.Sprite, writer => WriteSprite(writer, sprite));

    public static byte[] Clip(ClipInfo clip, PlacedSprite[] frames) => Of(AssetKind.Clip, writer =>
    {
        writer.Write(clip.Name);
        writer.WriteList(frames, frame => WriteSprite(writer, frame));
        writer.Write(clip.Seconds);
        writer.Write(clip.Loops);
    });

    public static byte[] Skeleton(Vector2 size, PlacedSprite[] layers, SkeletonAnimation[] animations) => Of(AssetKind.Skeleton, writer =>
    {
        WritePlain(writer, size);
        writer.WriteList(layers, layer => WriteSprite(writer, layer));
        writer.WriteList(animations, animation =>
        {
            writer.Write(animation.Name);
            writer.Write(animation.Seconds);
            // Each track is stored as the raw memory of its elements, so the layout of that type
            // is part of the format.
            writer.WriteList(animation.Tracks, track => writer.WriteBlock(MemoryMarshal.AsBytes(track.AsSpan()).ToArray()));
        });
    });

    /// <summary>
    /// Holds only the name of the samples' bundle, not the samples.
    /// </summary>
    public static byte[] Audio(string samplesBundle, int frameCount, int channels) => Of(AssetKind.Audio, writer =>
    {
        writer.Write(samplesBundle);
        writer.Write(frameCount);
        writer.Write(channels);
    });

    private static byte[] Of(AssetKind kind, Action<BinaryWriter> write) => Bytes.Write(writer =>
    {
        writer.Write((byte)kind);
        write(writer);
    });

    /// <summary>
    /// Copies the value's bytes as they lie in memory, without a length; reordering or resizing the
    /// fields of T changes what is stored.
    /// </summary>
    private static void WritePlain<T>(BinaryWriter writer, T value) where T : unmanaged =>
        writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    /// <summary>
    /// Sprites, clips and skeletons share this layout, so a change here alters all three.
    /// </summary>
    private static void WriteSprite(BinaryWriter writer, PlacedSprite sprite)
    {
        writer.Write(sprite.Page);
        writer.Write(sprite.PageWidth);
        writer.Write(sprite.PageHeight);
        WritePlain(writer, sprite.Uv);
        WritePlain(writer, sprite.Size);
        WritePlain(writer, sprite.Quad);
        WritePlain(writer, sprite.Border);
    }
}
