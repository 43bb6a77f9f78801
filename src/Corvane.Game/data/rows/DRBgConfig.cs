namespace Corvane;

/// <summary>A tiled background.</summary>
public sealed class DRBgConfig : DataRow
{
    /// <summary>The folder of its tiles.</summary>
    public string BgPath { get; init; } = "";

    public int BgCount { get; init; }
}
