namespace Corvane;

/// <summary>
/// An offer of the shop, which is free: the game takes no payments. The game reaches three ids and no others. 1 and 2 are
/// the passes on the shop page: a claim raises the VIP level to the id, unless it is as high already, and grants the pass's
/// <see cref="Reward"/>; with a VIP level each video's reward comes at once and no advert shows. A pass's picture is
/// <c>Shop/pass_ID</c>, from art/ui/Shop/passes.svg. 5 is the seasonal gift, which the home page offers while the server's
/// switch <c>xmasgift_on</c> is set and the second chapter is open.
/// </summary>
/// <remarks>The offer's id: 1 and 2 the passes, 5 the seasonal gift, whose row the game requires, as the bake enforces.</remarks>
public sealed class DRShop : DataRow
{
    /// <summary>The key of a pass's title, with all four languages in strings/; the seasonal gift shows its own.</summary>
    public string Name { get; init; } = "";

    /// <summary>The key of a pass's text, with all four languages in strings/; the seasonal gift shows its own.</summary>
    public string Desc { get; init; } = "";

    /// <summary>Unused.</summary>
    public float Price { get; init; }

    /// <summary>Unused.</summary>
    public string ProductId { get; init; } = "";

    /// <summary>Unused.</summary>
    public string ProductType { get; init; } = "";

    /// <summary>Unused.</summary>
    public string AndroidProductType { get; init; } = "";

    /// <summary>
    /// What the claim grants, a reward string: groups of kind, parameter and count separated by <c>;</c>, such as
    /// <c>1,0,2000;2,3,1;4,0,5</c>. Kind 1 is gold; 2 pieces of equipment of the rarity that the parameter gives, 1 to 5,
    /// or any for 0; 3 a material, the <see cref="DRItem"/> of that id, or any of 1 to 8 for 0; 4 pieces of a random skin
    /// of the rarity that the parameter gives, 1 to 3, or any for 0. Another kind, or a group of fewer numbers, grants
    /// nothing, and every piece must be a whole number, as the bake enforces. Empty grants nothing for a pass; the seasonal
    /// gift needs one, as the bake enforces, and shows its first three groups.
    /// </summary>
    public string Reward { get; init; } = "";

    /// <summary>Unused.</summary>
    public string RewardWeight { get; init; } = "";
}
