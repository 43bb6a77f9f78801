namespace Corvane;

/// <summary>
/// A subtitle of the intro, typed below a <see cref="DRStory"/> scene. A scene's subtitles are a chain that starts at its
/// <see cref="DRStory.SubtitleStart"/>; the last one's end moves on to the next scene.
/// </summary>
/// <remarks>The subtitle's id, by which a scene or the subtitle before names it. Any id will do.</remarks>
public sealed class DRStoryScript : DataRow
{
    /// <summary>
    /// The key of its text in strings/story.tsv, with all four languages, where <c>\n</c> breaks a line. It is set at size
    /// 34 in a box of 620 × 190 units, and a text too long for it is shrunk to fit.
    /// </summary>
    public string Content { get; init; } = "";

    /// <summary>Seconds to type it, at no more than 255 letters a second; 0 or less types it at that pace.</summary>
    public float Duration { get; init; }

    /// <summary>The subtitle after it in the same scene; 0 ends the scene, and one without a row ends the intro.</summary>
    public int NextId { get; init; }

    /// <summary>Seconds it stays once typed, before the next subtitle or the end of the scene.</summary>
    public float Delay { get; init; }
}
