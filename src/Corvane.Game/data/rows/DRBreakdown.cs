namespace Corvane;

/// <summary>The ranges of gold and materials for breaking equipment down, keyed by its rarity.</summary>
public sealed class DRBreakdown : DataRow
{
    /// <summary>Unused.</summary>
    public string Quality { get; init; } = "";

    public IReadOnlyList<int> Coin { get; init; } = [];
    public IReadOnlyList<int> Material { get; init; } = [];
}
