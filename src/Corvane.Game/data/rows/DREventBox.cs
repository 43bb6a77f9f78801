namespace Corvane;

/// <summary>A free gift of the shop.</summary>
public sealed class DREventBox : DataRow
{
    /// <summary>Reward groups, of which a claim grants one.</summary>
    public string ItemReward { get; init; } = "";

    /// <summary>The weights of the groups.</summary>
    public IReadOnlyList<float> ItemRate { get; init; } = [];

    /// <summary>Claims a day.</summary>
    public int FreeTimes { get; init; }
}
