namespace Corvane;

/// <summary>
/// A step of the tutorial, which plays over the real screens: a line of dialog, or a pointer at a control of a screen. The
/// steps come in teams, each a chain of <see cref="NextId"/> that starts at the id team × 100 + 1 and that the profile
/// remembers until it is finished. The menu starts two teams and no others: 2 while only the first chapter is open, and 1
/// once the bag holds equipment and nothing is worn. A team whose next step has no row, or whose control is not on show, is
/// finished there. Portraits are drawings in art/ui/Guide/, shown at their own size in interface units, and texts are keys
/// in strings/tutorial.tsv, each with all four languages.
/// </summary>
/// <remarks>The step's id, team × 100 + its number: a team's first step is its 1.</remarks>
public sealed class DRGuide : DataRow
{
    /// <summary>The step that follows it; 0 finishes the team.</summary>
    public int NextId { get; init; }

    /// <summary>Unused: the team is the id's hundreds.</summary>
    public int TeamId { get; init; }

    /// <summary>Unused.</summary>
    public string Description { get; init; } = "";

    /// <summary>
    /// 0 a pointer at the control of <see cref="MustClick"/> or <see cref="UnmustClick"/>. Otherwise a line of dialog,
    /// which a tap types out at once and a second tap ends: 1 spoken by the first character, any other value by the second.
    /// </summary>
    public int DialogPosition { get; init; }

    /// <summary>
    /// The first character's portrait, the name of a drawing in art/ui/Guide/; empty none. It is half faded while the other
    /// speaks.
    /// </summary>
    public string DialogChar1 { get; init; } = "";

    /// <summary>The second character's portrait, as <see cref="DialogChar1"/>.</summary>
    public string DialogChar2 { get; init; } = "";

    /// <summary>The key of the speaker's name.</summary>
    public string DialogName { get; init; } = "";

    /// <summary>The key of the line.</summary>
    public string DialogText { get; init; } = "";

    /// <summary>The seconds in which the line is typed, at no fewer than 1 and no more than 255 letters a second.</summary>
    public float DialogTextDuration { get; init; }

    /// <summary>The name of the screen's class that holds the control, such as <c>MainForm</c>.</summary>
    public string GuideForm { get; init; } = "";

    /// <summary>
    /// The path of the control that has to be tapped, by the names of the nodes below the screen separated by <c>/</c>,
    /// such as <c>tabs/btn_equip</c>. The mask lets only it be tapped, and the tap moves on to the next step.
    /// </summary>
    public string MustClick { get; init; } = "";

    /// <summary>
    /// With an empty <see cref="MustClick"/>: the path of a control that the hand only points at, for
    /// <see cref="UnmustDuration"/> seconds, after which the team is finished.
    /// </summary>
    public string UnmustClick { get; init; } = "";

    /// <summary>The seconds that the hand points at <see cref="UnmustClick"/>.</summary>
    public float UnmustDuration { get; init; }

    /// <summary>
    /// How the mask of <see cref="MustClick"/> looks: 2 dims the screen around a round opening, 3 and 4 leave it clear, 5
    /// dims the opening too, and any other value dims it around a square opening. Whatever it looks like, only the opening
    /// takes taps.
    /// </summary>
    public int MaskType { get; init; }

    /// <summary>Seconds before the step shows, during which the screen takes no taps.</summary>
    public float PauseTime { get; init; }
}
