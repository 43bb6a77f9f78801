namespace Corvane;

/// <summary>A slot of the prize wheel.</summary>
public sealed class DRWheel : DataRow
{
    /// <summary>Type, parameter and count.</summary>
    public IReadOnlyList<int> Reward { get; init; } = [];

    public int Weight { get; init; }

    /// <summary>Unused.</summary>
    public string NameKey { get; init; } = "";
}
