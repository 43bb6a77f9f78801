namespace Corvane;

/// <summary>A bonus found in a run. The keys and the two lists run in parallel.</summary>
public sealed class DRArtifact : DataRow
{
    /// <summary>Property names, separated by commas.</summary>
    public string AbilityKey { get; init; } = "";

    public IReadOnlyList<int> AbilityNum { get; init; } = [];

    /// <summary>The skill each value counts for; 0 is all.</summary>
    public IReadOnlyList<int> BuffSkill { get; init; } = [];

    public int Rare { get; init; }
    public string Icon { get; init; } = "";

    /// <summary>The string key of its name.</summary>
    public string Key { get; init; } = "";
}
