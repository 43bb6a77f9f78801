namespace Corvane;

/// <summary>
/// A free gift of the shop page, which shows the four gifts of the ids 1 to 4 and no others. A claim takes a video and
/// grants one of the gift's reward groups, drawn by <see cref="ItemRate"/>. Its name is the string <c>Shop.GiftN</c> and
/// its picture <c>Shop/gift_N</c>, from art/ui/Shop/gifts.svg, for its id N.
/// </summary>
/// <remarks>The gift's place on the shop's shelf, 1 to 4; a place without a row shows its gift as claimed.</remarks>
public sealed class DREventBox : DataRow
{
    /// <summary>
    /// The reward groups, as in a reward string (<see cref="DRShop.Reward"/>), of which a claim grants one, such as
    /// <c>1,0,300;1,0,600;1,0,1500</c>; empty grants nothing.
    /// </summary>
    public string ItemReward { get; init; } = "";

    /// <summary>
    /// The weights of the groups, in their order, such as <c>65,28,7</c>; a draw beyond the last group, or weights that add
    /// up to 0 or less, grant the first.
    /// </summary>
    public IReadOnlyList<float> ItemRate { get; init; } = [];

    /// <summary>Claims a day, counted from local midnight.</summary>
    public int FreeTimes { get; init; }
}
