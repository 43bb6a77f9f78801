namespace Corvane;

/// <summary>A level of a skin, keyed by skin × 100 + level.</summary>
public sealed class DRSkinLevel : DataRow
{
    public int Level { get; init; }

    /// <summary>Unused.</summary>
    public int Skin { get; init; }

    /// <summary>The pieces it costs.</summary>
    public int Card { get; init; }

    public int Coin { get; init; }

    /// <summary>Property names separated by commas, in step with <see cref="UpRate"/>.</summary>
    public string SkillUnlock { get; init; } = "";

    public IReadOnlyList<int> UpRate { get; init; } = [];
    public int MagicType { get; init; }

    /// <summary>The field played on the hero as a run starts.</summary>
    public int Halo { get; init; }

    /// <summary>The string key of its description.</summary>
    public string Key { get; init; } = "";
}
