namespace Corvane;

/// <summary>
/// A bonus box of the endless event, on the progress bar of the event page. There are five boxes, the ids 1 to 5, each of
/// which the game requires, as the bake enforces; another id is never shown. A box can be claimed once a season, when the season's best endless
/// round has reached its <see cref="Round"/>, and a tap on it otherwise shows its rewards. Its pictures are
/// <c>Event/special_box_N_1</c>, closed, and <c>Event/special_box_N_2</c>, open, from art/ui/Event/boxes.svg; it has no
/// strings.
/// </summary>
/// <remarks>The box, 1 to 5, whose pictures it shows; its place is its <see cref="UIProgress"/>.</remarks>
public sealed class DREndlessBox : DataRow
{
    /// <summary>
    /// The best round of the season that opens it, shown below it as <c>R</c> and the round. Each box needs a greater one
    /// than the box before, as the bar fills from one to the next.
    /// </summary>
    public int Round { get; init; }

    /// <summary>
    /// What it grants, a reward string as <see cref="DRShop.Reward"/> says; a group of fewer than three numbers is left
    /// out. Its first four groups show when the box is tapped, each with its count, and a piece of equipment with the
    /// picture of its rarity, 1 to 5. A group of skin pieces grants the pieces of <see cref="SkinNum"/> in place of its own
    /// count, which is only shown.
    /// </summary>
    public string Reward { get; init; } = "";

    /// <summary>
    /// Three counts: the pieces of a random skin of rarity 1, 2 and 3 that each group of kind 4 grants; 0 none of that
    /// rarity. Any other number of entries leaves the group its own parameter and count.
    /// </summary>
    public IReadOnlyList<int> SkinNum { get; init; } = [];

    /// <summary>
    /// Where it sits on the bar, from 0 at the left to 1 at the right. The bar fills evenly between the boxes, and on from
    /// the last box to its end over 30 more rounds.
    /// </summary>
    public float UIProgress { get; init; }
}
