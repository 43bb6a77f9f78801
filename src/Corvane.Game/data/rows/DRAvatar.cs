namespace Corvane;

/// <summary>The hero's base numbers.</summary>
public sealed class DRAvatar : DataRow
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused.</summary>
    public float Attack { get; init; }

    public float HpMax { get; init; }
    public float Speed { get; init; }
}
