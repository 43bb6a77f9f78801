namespace Corvane;

/// <summary>
/// A sound placed in the world. The table stays empty: nothing plays a row of it, and no sound is baked where its
/// <see cref="AssetName"/> would look, so the bake refuses any row that names one. The game plays all of its sounds from
/// <see cref="DRUISound"/> instead, a field's too.
/// </summary>
/// <remarks>The sound's id, which nothing reads.</remarks>
public sealed class DRSound : DataRow
{
    /// <summary>The name of a sound under Sounds/, where nothing is baked.</summary>
    public string AssetName { get; init; } = "";

    /// <summary>Unused.</summary>
    public int Priority { get; init; }

    /// <summary>Unused.</summary>
    public bool Loop { get; init; }

    /// <summary>Unused.</summary>
    public float Volume { get; init; }

    /// <summary>Unused.</summary>
    public float SpatialBlend { get; init; }

    /// <summary>Unused.</summary>
    public float MaxDistance { get; init; }
}
