namespace Corvane;

/// <summary>The gold that a talent upgrade costs, by the number of upgrades bought so far, whichever talent it raises.</summary>
/// <remarks>
/// The levels of all talents added up, plus one: row 1 prices the first upgrade, and nine talents of 30 levels need rows 1 to
/// 270. Without the row no upgrade is sold for gold, and the page hides the gold button.
/// </remarks>
public sealed class DRTalentLevel : DataRow
{
    /// <summary>The gold; 0 also hides the button.</summary>
    public int Golds { get; init; }
}
