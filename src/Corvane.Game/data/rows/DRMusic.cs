namespace Corvane;

/// <summary>A looping tune.</summary>
public sealed class DRMusic : DataRow
{
    public string AssetName { get; init; } = "";
}
