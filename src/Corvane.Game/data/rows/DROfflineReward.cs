namespace Corvane;

/// <summary>What time away earns, keyed by account level.</summary>
public sealed class DROfflineReward : DataRow
{
    /// <summary>Gold a minute.</summary>
    public int Coin { get; init; }

    /// <summary>Experience a minute.</summary>
    public float Xp { get; init; }

    /// <summary>Materials an hour.</summary>
    public int Stone { get; init; }

    /// <summary>The one or two rarities of the piece earned every three hours.</summary>
    public IReadOnlyList<int> Equip { get; init; } = [];

    /// <summary>The one or two rarities of the skin pieces earned every hour.</summary>
    public IReadOnlyList<int> Fragment { get; init; } = [];

    public IReadOnlyList<int> FragmentNum { get; init; } = [];
}
