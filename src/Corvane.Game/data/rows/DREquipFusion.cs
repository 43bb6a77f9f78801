namespace Corvane;

/// <summary>
/// The terms of fusing equipment on the fusion screen: three pieces of one type and one rarity, worn or not, and that type's
/// material (the <see cref="DRItem"/> whose id is the <see cref="DREquipment.Type"/> + 1) make a piece of the next rarity and
/// the same type, of a kind drawn at random as <see cref="DREquipment"/> says. Pieces of rarity 5 cannot be fused, and a rarity without a row
/// cannot be fused either: the screen's button stays off.
/// </summary>
/// <remarks>
/// The rarity of the three pieces, 1 to 4.
/// </remarks>
public sealed class DREquipFusion : DataRow
{
    /// <summary>
    /// The chance of success, in percent: 100 or more always succeeds, 0 or less never. A video fuses for certain. A failure
    /// still uses up the pieces and the material.
    /// </summary>
    public int Rate { get; init; }

    /// <summary>
    /// The gold given back on failure: two entries, drawn from the first up to, not including, the second (the first when
    /// they are equal). The bake refuses fewer, on which a failure would stop the game.
    /// </summary>
    public IReadOnlyList<int> FailCoin { get; init; } = [];

    /// <summary>How many of the type's material a fusion takes, and must be held before it can start.</summary>
    public int NeedItem { get; init; }
}
