namespace Corvane;

/// <summary>A level of the account.</summary>
public sealed class DRAccountLevel : DataRow
{
    /// <summary>The experience that completes it.</summary>
    public int Exp { get; init; }

    /// <summary>Gold for reaching it.</summary>
    public int Coin { get; init; }

    /// <summary>The factor on the prize wheel's gold.</summary>
    public int Wheel { get; init; }

    /// <summary>The highest potion level.</summary>
    public int Potion { get; init; }

    /// <summary>The range of the factor on a mystery card's gold.</summary>
    public IReadOnlyList<float> MysteryBox { get; init; } = [];

    /// <summary>The same for materials.</summary>
    public IReadOnlyList<float> MysteryStone { get; init; } = [];
}
