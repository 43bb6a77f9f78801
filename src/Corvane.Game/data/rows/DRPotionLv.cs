namespace Corvane;

/// <summary>The gold that raises a potion in the brewery from one level to the next, whichever potion it is.</summary>
/// <remarks>
/// The level that the potion is at, from 1. Without the row, or at the account level's <see cref="DRAccountLevel.Potion"/>, the
/// brewery offers no upgrade.
/// </remarks>
public sealed class DRPotionLv : DataRow
{
    /// <summary>The gold.</summary>
    public int Coin { get; init; }
}
