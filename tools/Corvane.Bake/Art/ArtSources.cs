using System.Text.RegularExpressions;

namespace Corvane.Bake;

/// <summary>
/// The rules of <see cref="ArtRules"/> read backwards: the drawings that could make an address, so that a cell which names a
/// missing picture can say which file to draw.
/// </summary>
public static class ArtSources
{
    private const string Clip = "the clip '${clip}' in its data-clips";

    // The first pattern that matches decides, so the monsters' icons come before the other interface pictures.
    private static readonly (Regex Address, string[] Sources, string Needs)[] s_Rules =
    [
        (Rule(@"Animations/Monster/(?<name>[^/]+)/(?<clip>[^/]+)\.anim"), ["art/monsters/${name}.svg", "art/bosses/${name}.svg"], Clip),
        (Rule(@"UI/UISprites/Monster/(?<name>[^/]+)\.png"), ["art/monsters/${name}.svg", "art/bosses/${name}.svg"], ""),
        (Rule(@"UI/UISprites/(?<path>.+)\.png"), ["art/ui/${path}.svg"], ""),
        (Rule(@"Textures/Item/(?<name>[^/]+)\.png"), ["art/pickups/${name}.svg"], ""),
        (Rule(@"Textures/Bg/(?<name>[^/]+)\.png"), ["art/grounds/${name}.svg"], ""),
        (Rule(@"Textures/Arena/(?<name>[^/]+)\.png"), ["art/arenas/${name}.svg"], ""),
        (Rule(@"Textures/Effects/(?<key>.+)_0*(?<frame>\d+)\.png"), ["art/effects/${key}.svg"], "data-frames of ${frame} or more"),
        (Rule(@"Textures/Boss/(?<name>[^/]+)/\k<name>_idle_1\.png"), ["art/bosses/${name}.svg"], ""),
        (Rule(@"Animations/Avatar/(?<name>[^/]+)/(?<clip>[^/]+)\.anim"), ["art/heroes/${name}.svg"], Clip),
        (Rule(@"Skeletons/Hero/(?<name>[^/]+)_SkeletonData\.asset"), ["art/heroes/${name}.svg"], ""),
        (Rule(@"Skeletons/Castle/(?<name>[^/]+)_SkeletonData\.asset"), ["art/castles/${name}.svg"], ""),
        (Rule(@"Skeletons/Story/(?<name>[^/]+)_SkeletonData\.asset"), ["art/story/${name}.svg"], ""),
    ];

    /// <summary>The drawings, as paths below the content folder, of which one could make an address below the common root.</summary>
    public static string[] Of(string address) => Find(address) is var (match, sources, _) ? Array.ConvertAll(sources, match.Result) : [];

    /// <summary>What to draw so that an address is made, or an empty text when no drawing makes such an address.</summary>
    /// <param name="exists">Whether a path below the content folder is a file.</param>
    public static string Explain(string address, Func<string, bool> exists)
    {
        if (Find(address) is not var (match, sources, needs)) return "";
        var paths = Array.ConvertAll(sources, match.Result);
        if (paths.FirstOrDefault(exists) is { } drawn) return needs == "" ? $"; {drawn} does not make it" : $"; {drawn} needs {match.Result(needs)}";

        // A sheet names its pictures by id, whatever the file is called.
        var folder = paths[0][..(paths[0].LastIndexOf('/') + 1)];
        var sheet = paths[0].StartsWith("art/ui/", StringComparison.Ordinal)
            ? $", nor a picture with the id '{Path.GetFileNameWithoutExtension(paths[0])}' in a sheet in {folder}"
            : "";
        return $"; there is no drawing {string.Join(" or ", paths)}{sheet}";
    }

    private static (Match Match, string[] Sources, string Needs)? Find(string address) => s_Rules
        .Select(rule => (Match: rule.Address.Match(address), rule.Sources, rule.Needs))
        .FirstOrDefault(found => found.Match.Success) is { Match: not null } found ? found : null;

    private static Regex Rule(string pattern) => new($"^{pattern}$", RegexOptions.CultureInvariant);
}
