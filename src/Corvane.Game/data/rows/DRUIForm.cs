namespace Corvane;

/// <summary>A screen, keyed by its screen id.</summary>
public sealed class DRUIForm : DataRow
{
    public string AssetName { get; init; } = "";
    public string UIGroupName { get; init; } = "";
    public bool AllowMultiInstance { get; init; }
    public bool PauseCoveredUIForm { get; init; }
}
