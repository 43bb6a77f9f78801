namespace Corvane;

/// <summary>A recipe that fuses two skills.</summary>
public sealed class DRMagicFusion : DataRow
{
    public string Name { get; init; } = "";

    /// <summary>The skill that stays.</summary>
    public int SelectId { get; init; }

    /// <summary>The skill that is used up.</summary>
    public int FusionID { get; init; }

    public int AbilityId { get; init; }
    public string Description { get; init; } = "";
}
