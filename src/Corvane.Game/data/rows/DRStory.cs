namespace Corvane;

/// <summary>
/// A scene of the intro, which plays before the loading screen until it has been seen or skipped once. The scenes play from
/// the id 1 upward, one after another, until an id without a row; scene 1 clears slowly and scene 5 closes slowly, as the
/// first and the last. Each scene is uncovered, tells its chain of subtitles, and is covered again.
/// </summary>
/// <remarks>The scene's place in the intro, counted from 1 without a gap.</remarks>
public sealed class DRStory : DataRow
{
    /// <summary>
    /// The name of its drawing, art/story/NAME.svg, drawn over the whole screen, 720 × 1280 interface units, which is the
    /// size to draw it at. Its <c>data-clips</c> need an <c>idle</c> clip, which loops.
    /// </summary>
    public string SkeletonName { get; init; } = "";

    /// <summary>The <see cref="DRStoryScript"/> of its first subtitle; one without a row ends the intro.</summary>
    public int SubtitleStart { get; init; }
}
