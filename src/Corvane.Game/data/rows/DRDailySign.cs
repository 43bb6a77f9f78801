namespace Corvane;

/// <summary>The reward of a sign-in day.</summary>
public sealed class DRDailySign : DataRow
{
    public string Reward { get; init; } = "";
}
