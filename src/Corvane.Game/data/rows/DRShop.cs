namespace Corvane;

/// <summary>An offer of the shop.</summary>
public sealed class DRShop : DataRow
{
    public string Name { get; init; } = "";
    public string Desc { get; init; } = "";
    public float Price { get; init; }
    public string ProductId { get; init; } = "";

    /// <summary>Unused.</summary>
    public string ProductType { get; init; } = "";

    /// <summary>Unused.</summary>
    public string AndroidProductType { get; init; } = "";

    public string Reward { get; init; } = "";

    /// <summary>Unused.</summary>
    public string RewardWeight { get; init; } = "";
}
