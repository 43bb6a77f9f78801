namespace Corvane;

/// <summary>The terms of fusing equipment, keyed by the rarity aimed at.</summary>
public sealed class DREquipFusion : DataRow
{
    /// <summary>The chance of success, in percent.</summary>
    public int Rate { get; init; }

    /// <summary>The range of gold given back on failure.</summary>
    public IReadOnlyList<int> FailCoin { get; init; } = [];

    /// <summary>The number of materials.</summary>
    public int NeedItem { get; init; }
}
