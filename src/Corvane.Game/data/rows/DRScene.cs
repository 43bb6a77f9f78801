namespace Corvane;

/// <summary>A scene that the procedures can change to.</summary>
public sealed class DRScene : DataRow
{
    public string AssetName { get; init; } = "";

    /// <summary>Unused.</summary>
    public int BackgroundMusicId { get; init; }
}
