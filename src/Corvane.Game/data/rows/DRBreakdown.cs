namespace Corvane;

/// <summary>
/// What breaking equipment down on the fusion screen gives, by the piece's rarity: up to ten pieces at once, worn or not,
/// except those of rarity 5, which cannot be broken down. Each piece gives gold and a number of one material drawn at random
/// from <see cref="DRItem"/> 1 to 8, whatever its type.
/// </summary>
/// <remarks>
/// The rarity of the piece, 1 to 4; every rarity that can be broken down needs its row, or breaking it down fails the game,
/// and so the bake requires them.
/// </remarks>
public sealed class DRBreakdown : DataRow
{
    /// <summary>Unused.</summary>
    public string Quality { get; init; } = "";

    /// <summary>
    /// The gold of a piece: two entries, drawn from the first up to, not including, the second (the first when they are
    /// equal). The bake refuses fewer, on which breaking the piece down would fail.
    /// </summary>
    public IReadOnlyList<int> Coin { get; init; } = [];

    /// <summary>How many of a material a piece gives, drawn in the same way from two entries, which the bake requires.</summary>
    public IReadOnlyList<int> Material { get; init; } = [];
}
