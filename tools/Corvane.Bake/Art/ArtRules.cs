/*
 * Maps a drawing to the assets it yields, with the folder choosing address, atlas and density.
 * Apply picks the rule, and the helpers below it build the assets. Sizes, borders and clips are
 * read while Apply runs, so faults in them surface during planning. The drawing itself is rendered
 * from shots that are made later, when an asset's Shots delegate is called, and Store then turns
 * their sprites into the stored form.
 */
using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>What a drawing becomes, which depends on its folder: the addresses, the atlases and the densities.</summary>
/// <param name="name">Its path below that folder, without the ending.</param>
internal sealed class ArtRules(Drawing drawing, string name)
{
    /// <summary>
    /// Densities given here are the usual ones; data-density in the drawing overrides them.
    /// </summary>
    private const float InterfaceDensity = 1.5f;
    private const float BattleDensity = 1;
    private const float HeroSkeletonZoom = 3;

    // Areas in square units. A large picture has a page to itself, loaded only with its screen; a backdrop also has fewer pixels.
    private const float LargeArea = 300 * 300;
    private const float BackdropArea = 512 * 512;

    private const string InterfaceAtlas = "interface";
    private const string MonsterIconAtlas = "interface-monster";
    private const string ActorAtlas = "actors";

    // What nearly every screen shows shares a page. Any other folder has its own, which is in memory only around its screens.
    private static readonly string[] s_SharedFolders = ["Kit", "Hud", "Game", "Item", "Potion"];

    private XElement Root => drawing.Root;

    /// <summary>
    /// Missing and empty clips both end in the fault, so callers can count on at least one.
    /// </summary>
    private ClipInfo[] Clips => drawing.Clips is [_, ..] clips ? clips : throw Root.Fault("the drawing needs data-clips");

    /// <summary>
    /// The arrays are filled before returning, so the lazy queries below run, and throw, inside
    /// this call. A ground tile "forest_2" goes to the atlas "ground-forest", together with the
    /// other tiles of that prefix.
    /// </summary>
    public ArtAsset[] Apply(string folder) => folder switch
    {
        "ui" => [.. Pictures().Select(picture => InterfaceSprite(picture.Source, picture.Name))],
        "pickups" => Sprites("Textures/Item", _ => ActorAtlas),
        "grounds" => Sprites("Textures/Bg", tile => "ground-" + tile.Split('_')[0]),
        "arenas" => Sprites("Textures/Arena", arena => "arena-" + arena),
        "effects" => [.. Pictures().SelectMany(picture => EffectFrames(picture.Source, picture.Name))],
        "monsters" =>
            [.. FlipBooks("Monster", ActorAtlas), Sprite(Root, $"UI/UISprites/Monster/{name}", MonsterIconAtlas, InterfaceDensity)],
        "bosses" =>
        [
            .. FlipBooks("Monster", "boss-" + name),
            Sprite(Root, $"UI/UISprites/Monster/{name}", MonsterIconAtlas, BattleDensity),
            Sprite(Root, $"Textures/Boss/{name}/{name}_idle_1", "portrait-" + name, 2),
        ],
        "heroes" => [.. FlipBooks("Avatar", ActorAtlas), Skeleton("Hero", HeroSkeletonZoom, InterfaceDensity)],
        "castles" => [Skeleton("Castle", 1, InterfaceDensity)],
        "story" => [Skeleton("Story", 1, BattleDensity)],
        _ => throw Root.Fault($"drawings do not go in art/{folder}"),
    };

    /// <summary>
    /// The nearest element with a density above 0 wins, starting at the picture itself, so a
    /// picture in a sheet can override its sheet. Zero counts as not set.
    /// </summary>
    private static float Density(XElement svg, float usual) =>
        svg.AncestorsAndSelf().Select(element => element.Scalar("data-density")).FirstOrDefault(density => density > 0) ?? usual;

    /// <summary>
    /// Borders come as left, top, right, bottom. Opposite ones may meet but not overlap: in a
    /// picture 100 wide, 60 and 40 pass, while 60 and 50 are a fault.
    /// </summary>
    private static Vector4? Slice(XElement svg) => svg.Text("data-slice") is not { } text ? null
        : SvgExtensions.Numbers(text) is [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom]
            && left + right <= svg.Size().X && top + bottom <= svg.Size().Y
            ? new(left, top, right, bottom)
            : throw svg.Fault("data-slice needs four borders that fit in the picture");

    /// <summary>The drawing itself, or each picture of a sheet.</summary>
    private IEnumerable<(XElement Source, string Name)> Pictures() => Root.Text("data-sheet") is null
        ? [(Root, name)]
        : Root.Elements().Where(child => child.Is("svg")).Select(child =>
            (child, name[..(name.LastIndexOf('/') + 1)] + (child.Text("id") ?? throw child.Fault("a picture of a sheet needs an id"))));

    /// <summary>
    /// The Lazy lets several assets hold the same shot and builds it only on demand.
    /// </summary>
    private Lazy<Shot> Shoot(XElement source, float density, ClipInfo? clip)
    {
        // Read outside the Lazy so that a bad data-slice fails while planning and not while
        // drawing.
        var (size, border) = (source.Size(), Slice(source));
        return new(() =>
        {
            // The whole drawing can play a clip, with an empty name standing for none; a picture
            // of a sheet is cut out instead.
            var svg = source == Root ? drawing.Playing(clip?.Name ?? "") : drawing.Cutout(source);
            return new(source.Place(), svg, size, Density(source, density)) { Border = border, Times = clip?.FrameTimes ?? [0] };
        });
    }

    private ArtAsset[] Sprites(string folder, Func<string, string> atlasOf) =>
        [.. Pictures().Select(picture => Sprite(picture.Source, $"{folder}/{picture.Name}", atlasOf(picture.Name), BattleDensity))];

    private ArtAsset InterfaceSprite(XElement source, string path)
    {
        // Both limits are exclusive. A 400 by 300 picture (120,000) gets its own atlas at density
        // 1.5; one of 600 by 500 (300,000) also drops to density 1.
        var area = source.Size().X * source.Size().Y;
        var folder = path.Split('/')[0];
        // A path without a slash equals its own first part, so pictures at the top of ui/ join the
        // shared atlas. A small "Shop/icon" goes to "interface-Shop".
        var atlas = area > LargeArea ? "ui-" + path
            : path == folder || s_SharedFolders.Contains(folder) ? InterfaceAtlas : $"{InterfaceAtlas}-{folder}";
        return Sprite(source, $"UI/UISprites/{path}", atlas, area > BackdropArea ? 1 : InterfaceDensity);
    }

    private ArtAsset Sprite(XElement source, string path, string atlas, float density)
    {
        // A drawing with clips is shown by its first clip, cut down to one frame, so the shot has
        // the single sprite that is stored.
        var shot = Shoot(source, density, drawing.Clips is [var first, ..] ? first with { Frames = 1 } : null);
        return new(source.Place(), path + ".png", atlas, () => [shot.Value], sprites => StoredAsset.Sprite(sprites[0]));
    }

    private IEnumerable<ArtAsset> EffectFrames(XElement source, string key)
    {
        // Without attributes this is a still of one frame, which needs no seconds. A fraction of a
        // frame is cut off.
        var clip = new ClipInfo("", source.Scalar("data-seconds") ?? 0, (int)(source.Scalar("data-frames") ?? 1));
        if (clip is { Frames: < 1 } or { Frames: > 1, Seconds: <= 0 }) throw source.Fault("data-frames needs data-seconds, both above 0");
        var shot = Shoot(source, BattleDensity, clip);
        // All frames hold one shot and differ only in the sprite they take from it. Index 0 is
        // stored under the ending "_01".
        return Enumerable.Range(0, clip.Frames).Select(frame => new ArtAsset(
            source.Place(), $"Textures/Effects/{key}_{frame + 1:00}.png", "effects", () => [shot.Value],
            sprites => StoredAsset.Sprite(sprites[frame])));
    }

    /// <summary>
    /// Each clip becomes an asset with a shot of its own, whose sprites are the clip's frames.
    /// </summary>
    private IEnumerable<ArtAsset> FlipBooks(string folder, string atlas) =>
        from clip in Clips
        let shot = Shoot(Root, BattleDensity, clip)
        select new ArtAsset(Root.Place(), $"Animations/{folder}/{name}/{clip.Name}.anim", atlas, () => [shot.Value],
            frames => StoredAsset.Clip(clip, frames));

    private ArtAsset Skeleton(string folder, float zoom, float density)
    {
        // One cutter serves both delegates: it cuts the layers into shots, then samples the clips
        // when the skeleton is stored.
        var cutter = new SkeletonCutter(drawing, zoom);
        // Taken here, not in the delegates, so that a drawing without clips fails while planning.
        var (size, clips) = (cutter.Size, Clips);
        return new(Root.Place(), $"Skeletons/{folder}/{name}_SkeletonData.asset", $"skeleton-{folder}-{name}",
            () => cutter.Shots(Density(Root, density)),
            layers => StoredAsset.Skeleton(
                size, [.. layers.Select(layer => layer with { Size = size })], Array.ConvertAll(clips, cutter.Sample)));
    }
}
