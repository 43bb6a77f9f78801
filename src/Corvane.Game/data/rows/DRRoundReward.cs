namespace Corvane;

/// <summary>A milestone box of a chapter.</summary>
public sealed class DRRoundReward : DataRow
{
    public int ChapterID { get; init; }
    public int RoundID { get; init; }

    /// <summary>What the profile records once it is claimed.</summary>
    public int RecordID { get; init; }

    /// <summary>Type, parameter and count.</summary>
    public IReadOnlyList<int> Reward1 { get; init; } = [];

    public IReadOnlyList<int> Reward2 { get; init; } = [];
    public IReadOnlyList<int> Reward3 { get; init; } = [];
}
