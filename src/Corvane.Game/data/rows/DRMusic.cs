namespace Corvane;

/// <summary>
/// A tune, which loops, fading in over a second as the one before fades out. The game plays 1001 in the menu, and 1002 when
/// a video ends in a battle; a chapter names the tune of its runs in <see cref="DRChapter.BGM"/>. Every tune is loaded with
/// the loading screen.
/// </summary>
/// <remarks>
/// The tune's id: 1001 and 1002 are the game's own, as the summary says, and any other id will do for a chapter.
/// </remarks>
public sealed class DRMusic : DataRow
{
    /// <summary>
    /// The name of its score, audio/music/NAME.txt, a text of sections and lines that is synthesised when baked, with the
    /// instruments of audio/instruments.txt.
    /// </summary>
    public string AssetName { get; init; } = "";
}
