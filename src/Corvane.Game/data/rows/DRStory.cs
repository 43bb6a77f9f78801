namespace Corvane;

/// <summary>A scene of the intro.</summary>
public sealed class DRStory : DataRow
{
    public string SkeletonName { get; init; } = "";
    public int SubtitleStart { get; init; }
}
