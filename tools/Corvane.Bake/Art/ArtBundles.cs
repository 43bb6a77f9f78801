/*
 * Groups the drawings under art/ by atlas and plans one bundle for each group. Plan reads the
 * drawings at once, but drawing, packing and storing wait in the delegate that each plan carries
 * to Make. Make develops the shots, packs their pictures into pages, and hands each asset the
 * sprites cut from its own shots.
 */
namespace Corvane.Bake;

/// <summary>Turns art/ into one bundle for each atlas, with its pages attached.</summary>
internal static class ArtBundles
{
    public static BundlePlan[] Plan(ContentFolder content, Cache cache)
    {
        var assets = content.Files("art", "*.svg").AsParallel().AsOrdered()
            .SelectMany(file => content.Try(() => Read(content, file)) ?? []).ToList();
        // Only the later makers of an address are reported, each naming the first; nothing is
        // dropped here.
        foreach (var same in assets.GroupBy(entry => entry.Asset.Address, entry => entry.Asset.Place))
        {
            foreach (var place in same.Skip(1)) content.Report(place, $"{same.Key} is also made by {same.First()}");
        }

        // The key is the atlas name flattened and lowercased: "ui-Shop/Poster" becomes
        // "ui-shop-poster". A change to one drawing changes the fingerprint of every atlas that it
        // feeds.
        return [.. assets.GroupBy(entry => entry.Asset.Atlas.Replace('/', '-').ToLowerInvariant()).Select(atlas => new BundlePlan(
            atlas.Key,
            Fingerprint.Of(atlas.Select(entry => entry.Fingerprint)),
            [.. atlas.Select(entry => AssetStore.Root + entry.Asset.Address)],
            () => Make(atlas.Key, [.. atlas.Select(entry => entry.Asset)], content, cache)))];
    }

    private static (ArtAsset Asset, string Fingerprint)[] Read(ContentFolder content, string file)
    {
        // "ui/Kit/button.svg" splits into folder "ui" and name "Kit/button.svg"; a drawing
        // directly in art/ has one part and is refused.
        var drawing = Drawing.Load(file);
        if (content.NameOf(file, "art").Split('/', 2) is not [var folder, var name])
        {
            throw drawing.Root.Fault("a drawing goes in a folder of art/");
        }

        var fingerprint = Fingerprint.Of(folder, name, drawing.Root);
        return Array.ConvertAll(new ArtRules(drawing, Path.ChangeExtension(name, null)).Apply(folder), asset => (asset, fingerprint));
    }

    private static BundleContent? Make(string atlas, ArtAsset[] assets, ContentFolder content, Cache cache)
    {
        var shots = Array.ConvertAll(assets, asset => asset.Shots());
        // Assets may share a shot, as the frames of an effect do, so each key is developed once.
        var distinct = shots.SelectMany(own => own).DistinctBy(shot => shot.Key).ToList();
        var developed = new (string Key, Picture[]? Pictures)[distinct.Count];

        // A loop and not a parallel query: atlases are made side by side, and a query would wait for threads that are all taken.
        Parallel.For(0, distinct.Count, i => developed[i] = (distinct[i].Key, content.Try(() => distinct[i].Develop(cache))));
        // One failed shot leaves the whole atlas without content.
        if (developed.Any(shot => shot.Pictures is null)) return null;

        var pages = AtlasPage.Pack(developed.SelectMany(shot => shot.Pictures!))
            .Select((page, i) => (Name: $"{atlas}.{i + 1}", Page: page)).ToList();
        var places = pages.SelectMany(page => page.Page.Places, (page, place) => (place.Picture, (page.Name, page.Page, place.Uv)))
            .ToDictionary();
        var pictures = developed.ToDictionary();

        // Sprites keep the order of the shot's pictures, which Store relies on to find a frame by
        // its index.
        IEnumerable<PlacedSprite> SpritesOf(Shot shot) =>
            from picture in pictures[shot.Key]!
            let place = places[picture]
            select new PlacedSprite(
                place.Name, place.Page.Width, place.Page.Height, place.Uv, shot.Size, shot.QuadOf(picture), shot.Border ?? default);

        return new(
            assets.Zip(shots, (asset, own) => (AssetStore.Root + asset.Address, asset.Store([.. own.SelectMany(SpritesOf)])))
                .ToDictionary(),
            pages.ToDictionary(page => page.Name, page => Bytes.Compress(page.Page.Paint())));
    }
}
