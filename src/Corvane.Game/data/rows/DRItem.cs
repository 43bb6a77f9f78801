namespace Corvane;

/// <summary>A material.</summary>
public sealed class DRItem : DataRow
{
    public string IconName { get; init; } = "";
    public string Name { get; init; } = "";

    /// <summary>The string key of its description.</summary>
    public string Key { get; init; } = "";
}
