using System.Runtime.InteropServices;

namespace Corvane.Bake;

/// <summary>Turns each file of audio/ into a bundle, with its samples attached.</summary>
internal static class AudioBundles
{
    public static BundlePlan[] Plan(ContentFolder content, Cache cache) =>
        [.. content.Files("audio", "*.txt").Select(file => content.Try(() => Plan(file, content.NameOf(file, "audio"), cache))).OfType<BundlePlan>()];

    private static BundlePlan Plan(string file, string path, Cache cache)
    {
        var text = File.ReadAllText(file);
        var lines = AudioLine.ReadAll(file, text);
        var (name, address, piece) = Path.ChangeExtension(path, null).Split('/') switch
        {
            ["music", var tune] => ("music-" + tune, AssetUtility.GetMusicAsset(tune), Score.Read(file, lines)),
            ["effects", var effect] => ("sound-" + effect, AssetUtility.GetUISoundAsset(effect), Recipe.Read(file, lines)),
            _ => throw new ContentException(new(file, 1), "a sound goes in audio/music or audio/effects"),
        };

        var fingerprint = Fingerprint.Of(address, text);
        return new(name, fingerprint, [address], () =>
        {
            var samples = cache.Get(fingerprint, () => MemoryMarshal.AsBytes(piece.Render().AsSpan()).ToArray());
            var stored = StoredAsset.Audio(name + ".samples", samples.Length / sizeof(short) / piece.Channels, piece.Channels);
            return new(new() { [address] = stored }, new() { [name + ".samples"] = samples });
        });
    }
}
