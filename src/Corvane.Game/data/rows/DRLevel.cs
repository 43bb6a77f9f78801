namespace Corvane;

/// <summary>
/// A level of the hero within a run. Experience comes from the run's pickups, kills and potions, and each level gained brings
/// a choice of cards.
/// </summary>
/// <remarks>
/// The level, from 1. The hero goes no higher than the last row, so the ids follow on from 1 without gaps; the endless stage
/// and the chapters share them. A run fails as it starts without row 1, which the bake requires.
/// </remarks>
public sealed class DRLevel : DataRow
{
    /// <summary>
    /// The experience that takes the hero from this level to the next. The first level gained in a run always takes row 1's,
    /// even when the chapter's buff starts the hero higher. The last row's is never completed.
    /// </summary>
    public float Mp { get; init; }
}
