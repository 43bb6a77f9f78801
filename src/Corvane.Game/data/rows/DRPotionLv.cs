namespace Corvane;

/// <summary>The gold that raises a potion from this level to the next.</summary>
public sealed class DRPotionLv : DataRow
{
    public int Coin { get; init; }
}
