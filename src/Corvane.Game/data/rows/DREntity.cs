namespace Corvane;

/// <summary>A kind of world object and the prefab it is made from.</summary>
public sealed class DREntity : DataRow
{
    public string AssetName { get; init; } = "";
}
