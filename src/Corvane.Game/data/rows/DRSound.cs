namespace Corvane;

/// <summary>A sound placed in the world. The game plays all of its sounds from <see cref="DRUISound"/> instead.</summary>
public sealed class DRSound : DataRow
{
    public string AssetName { get; init; } = "";
    public int Priority { get; init; }
    public bool Loop { get; init; }
    public float Volume { get; init; }
    public float SpatialBlend { get; init; }
    public float MaxDistance { get; init; }
}
