namespace Corvane;

/// <summary>A reward of the mystery cards.</summary>
public sealed class DRMysteryBox : DataRow
{
    /// <summary>Unused.</summary>
    public string Reward { get; init; } = "";

    /// <summary>Type, parameter and count.</summary>
    public IReadOnlyList<int> RewardItem { get; init; } = [];

    /// <summary>The chapter that must be open.</summary>
    public int RewardUnlock { get; init; }

    /// <summary>Its weight in the draw.</summary>
    public int RewardRate { get; init; }
}
