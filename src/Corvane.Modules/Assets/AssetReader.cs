/*
 * Decodes one stored asset: Read takes the kind from the first byte and hands the rest to the code
 * for that kind. The order of the reads is the format, so a change here needs the same change
 * wherever assets are written. Sprites and audio get a callback that opens their bundle later, and
 * sprites on the same page share one Texture through m_Pages.
 */
using System.Runtime.InteropServices;

namespace Corvane.Modules;

/// <summary>Makes assets from their stored form. Atlas pages and samples are bundles of their own, which an asset names.</summary>
internal sealed class AssetReader(BundleFolder folder)
{
    private readonly Dictionary<string, Texture> m_Pages = [];

    public object Read(byte[] stored)
    {
        using var reader = Bytes.Reader(stored);
        return (AssetKind)reader.ReadByte() switch
        {
            AssetKind.Bytes => reader.ReadBlock(),
            AssetKind.Text => reader.ReadString(),
            AssetKind.Sprite => ReadSprite(reader),
            AssetKind.Clip => new AnimationClip(reader.ReadString(), ReadSprites(reader), reader.ReadSingle(), reader.ReadBoolean()),
            AssetKind.Skeleton =>
                new SkeletonData(Plain<Vector2>(reader), ReadSprites(reader), reader.ReadList(() => ReadAnimation(reader))),
            AssetKind.Audio => ReadAudio(reader),
            var kind => throw new ModuleException($"The content holds an asset of the unknown kind {kind}."),
        };
    }

    /// <summary>
    /// Copies the bytes straight over the value, so the field order and size of T are part of the
    /// stored format.
    /// </summary>
    private static T Plain<T>(BinaryReader reader) where T : unmanaged
    {
        T value = default;
        reader.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    private static SkeletonAnimation ReadAnimation(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadSingle(),
            reader.ReadList(() => MemoryMarshal.Cast<byte, LayerPose>(reader.ReadBlock()).ToArray()));

    private Sprite[] ReadSprites(BinaryReader reader) => reader.ReadList(() => ReadSprite(reader));

    private Sprite ReadSprite(BinaryReader reader)
    {
        var (name, width, height) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
        // The size is used only for the first sprite that names a page; later ones must still read
        // past it to reach their own fields.
        if (!m_Pages.TryGetValue(name, out var page)) m_Pages[name] = page = new(width, height, () => Bytes.Decompress(folder.Open(name)));
        return new(page, Plain<Rect>(reader), Plain<Vector2>(reader), Plain<Rect>(reader), Plain<Vector4>(reader));
    }

    private AudioClip ReadAudio(BinaryReader reader)
    {
        // Read into a local because the callback can run after Read has disposed of the reader.
        var name = reader.ReadString();
        return new(reader.ReadInt32(), reader.ReadInt32(), () => folder.Open(name));
    }
}
