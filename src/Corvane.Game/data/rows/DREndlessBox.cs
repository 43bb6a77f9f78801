namespace Corvane;

/// <summary>A bonus box of the endless event.</summary>
public sealed class DREndlessBox : DataRow
{
    public int Round { get; init; }
    public string Reward { get; init; } = "";

    /// <summary>The pieces given of a skin of rarity 1, 2 and 3.</summary>
    public IReadOnlyList<int> SkinNum { get; init; } = [];

    /// <summary>Its place on the progress bar, 0 to 1.</summary>
    public float UIProgress { get; init; }
}
