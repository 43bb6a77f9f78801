namespace Corvane;

/// <summary>A sound of the interface or of a magic field.</summary>
public sealed class DRUISound : DataRow
{
    public string AssetName { get; init; } = "";
    public int Priority { get; init; }
    public float Volume { get; init; }
}
