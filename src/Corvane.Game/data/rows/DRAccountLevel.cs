namespace Corvane;

/// <summary>
/// A level of the account. Experience comes from each run's result (its chapter's <see cref="DRChapter.ExpRate"/> for each
/// second) and from prizes; the menu's bar shows it against <see cref="Exp"/>. Reaching a level opens a screen that pays its
/// gold, and the level sets the factors of a few prizes and the highest level of a potion.
/// </summary>
/// <remarks>
/// The level, from 1, at which an account starts. The ids follow on from 1 without gaps: the last row's level is the highest,
/// and it is never left.
/// </remarks>
public sealed class DRAccountLevel : DataRow
{
    /// <summary>
    /// The experience within this level that completes it; a gain gives one level at most, and what is left over counts in
    /// the next.
    /// </summary>
    public int Exp { get; init; }

    /// <summary>The gold paid on reaching this level; that of level 1 is never paid.</summary>
    public int Coin { get; init; }

    /// <summary>
    /// The factor on the amounts of the prize wheel's slots, rounded down (a piece of equipment stays one), and on the gold
    /// paid for linking the account.
    /// </summary>
    public int Wheel { get; init; }

    /// <summary>The highest level to which the brewery raises a potion; without the row, 1.</summary>
    public int Potion { get; init; }

    /// <summary>
    /// Two entries: the gold of a mystery card in the shop is × a factor drawn from the first up to the second, rounded down.
    /// Any other count leaves it as it is.
    /// </summary>
    public IReadOnlyList<float> MysteryBox { get; init; } = [];

    /// <summary>The same for the materials of a mystery card.</summary>
    public IReadOnlyList<float> MysteryStone { get; init; } = [];
}
