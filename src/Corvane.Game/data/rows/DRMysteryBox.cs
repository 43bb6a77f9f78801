namespace Corvane;

/// <summary>
/// A prize of the shop's three mystery cards. The cards are drawn from the rows whose <see cref="RewardUnlock"/> is open,
/// each by its <see cref="RewardRate"/> and each drawn anew for every card, so that two cards may show one row. They are
/// dealt again every six hours, claimed or not, and at any time with the page's button; each is claimed with a video. A
/// card shows its prize's own picture and name, so a row needs none.
/// </summary>
/// <remarks>The prize's id, which nothing reads.</remarks>
public sealed class DRMysteryBox : DataRow
{
    /// <summary>Unused.</summary>
    public string Reward { get; init; } = "";

    /// <summary>
    /// Three numbers, kind, parameter and count, which the row must have: the screen fails on fewer, and the bake refuses fewer, an empty cell too. Kind 1 is gold, its count ×
    /// a random factor between the two of the account level's <see cref="DRAccountLevel.MysteryBox"/>, rounded down; 2 one
    /// piece of equipment of the rarity that the parameter gives; 3 a random material, its count × a factor of
    /// <see cref="DRAccountLevel.MysteryStone"/> in the same way. Kind 4 grants pieces of a random skin of a random rarity,
    /// and a card that shows nothing; any other kind grants nothing.
    /// </summary>
    public IReadOnlyList<int> RewardItem { get; init; } = [];

    /// <summary>The highest open chapter must be at least this before it is drawn.</summary>
    public int RewardUnlock { get; init; }

    /// <summary>Its weight in the draw against the other rows that are open.</summary>
    public int RewardRate { get; init; }
}
