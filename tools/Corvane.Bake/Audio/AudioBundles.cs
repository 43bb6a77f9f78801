/*
 * Plans a bundle for each music and effects file, with one Orchestra shared by them all. Sources
 * are parsed and duplicate addresses reported while planning, but rendering waits in a delegate
 * until the plan's content is asked for. Make then takes each sound's samples from the cache, or
 * renders them, and ties them to an entry by attachment name.
 */
using System.Runtime.InteropServices;

namespace Corvane.Bake;

/// <summary>Turns audio/ into one bundle for each tune and each file of effects, with the samples attached.</summary>
internal static class AudioBundles
{
    private sealed record Sound(Place Place, string Address, Func<short[]> Render);

    public static BundlePlan[] Plan(ContentFolder content, Cache cache)
    {
        var orchestra = new Orchestra(content);
        var tunes = content.Files("audio/music", "*.txt")
            .Select(file => (File: file, Sounds: content.Try(() => ReadTune(file, orchestra)) ?? []));
        var effects = content.Files("audio/effects", "*.txt").Select(file => (File: file, Sounds: ReadEffects(content, file, orchestra)));
        // The queries above are lazy; without this list each pass below would parse the files and
        // report their faults again.
        var sources = tunes.Concat(effects).ToList();
        foreach (var same in sources.SelectMany(source => source.Sounds).GroupBy(sound => sound.Address, sound => sound.Place))
        {
            foreach (var place in same.Skip(1)) content.Report(place, $"{same.Key} is also made by {same.First()}");
        }

        return [.. sources.Select(source =>
        {
            var name = Path.ChangeExtension(content.NameOf(source.File, ""), null).Replace('/', '-').ToLowerInvariant();
            // The instruments' source is included, so editing it changes the fingerprint of every
            // bundle; the file name is too, since a tune's address comes from it.
            var fingerprint = Fingerprint.Of(orchestra.Source, File.ReadAllText(source.File), Path.GetFileName(source.File));
            var addresses = Array.ConvertAll(source.Sounds, sound => sound.Address);
            return new BundlePlan(name, fingerprint, addresses, () => Make(name, fingerprint, source.Sounds, cache));
        })];
    }

    private static Sound[] ReadTune(string file, Orchestra orchestra) =>
        [new(new(file, 1), AssetUtility.GetMusicAsset(Path.GetFileNameWithoutExtension(file)), new Tune(file, orchestra).Render)];

    /// <summary>
    /// Each block is tried alone, so a faulty effect drops out and the others in its file remain.
    /// </summary>
    private static Sound[] ReadEffects(ContentFolder content, string file, Orchestra orchestra) =>
    [
        .. (content.Try(() => AudioLine.Read(file)) ?? [])
            .Select(block => content.Try(() =>
                new Sound(block.Place, AssetUtility.GetUISoundAsset(block.Name), new Effect(block, orchestra).Render)))
            .OfType<Sound>(),
    ];

    private static BundleContent Make(string name, string fingerprint, Sound[] sounds, Cache cache)
    {
        var bundle = new BundleContent([], []);
        foreach (var (index, sound) in sounds.Index())
        {
            var attachment = $"{name}.{index + 1}";
            // The address tells apart the sounds of one file, which share its fingerprint.
            var samples = cache.Get(Fingerprint.Of(fingerprint, sound.Address),
                () => MemoryMarshal.AsBytes(sound.Render().AsSpan()).ToArray());
            bundle.Attachments[attachment] = samples;
            // The cache holds bytes, so 2000 of them are 1000 mono samples.
            bundle.Entries[sound.Address] = StoredAsset.Audio(attachment, samples.Length / sizeof(short), channels: 1);
        }

        return bundle;
    }
}
