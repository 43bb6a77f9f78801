namespace Corvane.Engine;

/// <summary>The four bold fonts that text falls back through. Their order decides which language's shapes a Han character takes.</summary>
public static class Fonts
{
    public const string English = "English_SDF";
    public const string ChineseSimplified = "ChineseSimplified_SDF";
    public const string ChineseTraditional = "ChineseTraditional_SDF";
    public const string Japanese = "Japanese_SDF";

    public static IReadOnlyList<string> Order => [.. World.Current.Glyphs.Families.Select(family => family.Name)];

    /// <summary>The names that the font is looked for under, when none of them is installed; else none.</summary>
    public static IReadOnlyList<string> MissingNames(string font) =>
        World.Current.Glyphs.Families.Single(family => family.Name == font) is { Face: null } missing ? missing.InstalledNames : [];

    /// <summary>Sorts the fonts by their place among <paramref name="names"/>; one that is not named comes first.</summary>
    public static void Reorder(params IEnumerable<string> names) => World.Current.Glyphs.Reorder([.. names]);
}
