namespace Corvane;

/// <summary>A level of the hero within a run.</summary>
public sealed class DRLevel : DataRow
{
    /// <summary>The experience that completes it.</summary>
    public float Mp { get; init; }
}
