namespace Corvane.Playtest;

/// <summary>What the measured frames of one size of the heavy scene cost, summed over its turns.</summary>
internal sealed class FrameCosts
{
    public List<double> Times { get; } = [];

    /// <summary>By the game's thread.</summary>
    public long AllocatedBytes { get; set; }

    /// <summary>Of any generation.</summary>
    public int Collections { get; set; }
}
