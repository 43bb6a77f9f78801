namespace Corvane;

/// <summary>
/// A milestone of the chapter box, which the home page's box button opens. The milestones are claimed one at a time in the
/// order of the file: the box offers the first row whose <see cref="RecordID"/> the profile has not recorded, and pays it
/// once the chapter's best round reaches <see cref="RoundID"/>; until then it shows the goal, with the string
/// <c>ChapterDes</c>, or <c>ChapterDes2</c> for a chapter of bosses only, which take the chapter and the round. A claim
/// pays the three rewards, twice over for a video, and records the row. The strings and the pictures are the box's own, so
/// that a row needs none.
/// </summary>
/// <remarks>The milestone's id, which nothing reads: the order of the rows is what counts.</remarks>
public sealed class DRRoundReward : DataRow
{
    /// <summary>
    /// The <see cref="DRChapter"/> whose best round it waits for, and whose castle and name the box shows.
    /// </summary>
    public int ChapterID { get; init; }

    /// <summary>
    /// The best round that the chapter must have reached; in a chapter whose <see cref="DRChapter.TotalPower"/> is 0, the
    /// bosses killed in its best run.
    /// </summary>
    public int RoundID { get; init; }

    /// <summary>
    /// The number that the profile keeps once it is claimed, which must be the row's alone: a row whose number is recorded
    /// already is passed over, and never paid.
    /// </summary>
    public int RecordID { get; init; }

    /// <summary>
    /// Three numbers, kind, id and count: <c>1,0,500</c> is 500 gold, <c>3,5,3</c> three of the material 5 (an
    /// <see cref="DRItem"/>), <c>4,101,3</c> three pieces of the skin 101. Any other kind, or fewer numbers, is an empty
    /// column.
    /// </summary>
    public IReadOnlyList<int> Reward1 { get; init; } = [];

    /// <summary>A second reward, as <see cref="Reward1"/>.</summary>
    public IReadOnlyList<int> Reward2 { get; init; } = [];

    /// <summary>A third reward, as <see cref="Reward1"/>.</summary>
    public IReadOnlyList<int> Reward3 { get; init; } = [];
}
