namespace Corvane;

/// <summary>
/// A day of the seven-day sign-in, which the home page opens. Day 1 opens on the first visit; each claim opens the next day
/// 24 hours later, however long after that it is claimed, and after day 7 the calendar starts again at day 1. The days are
/// the ids 1 to 7, and only those: a day without a row cannot be claimed, so that the calendar stops at it for good. The
/// day's picture, <c>Daily/Signin_day_N</c>, and the names of the rewards are the screen's own.
/// </summary>
/// <remarks>The day, 1 to 7.</remarks>
public sealed class DRDailySign : DataRow
{
    /// <summary>
    /// What the day grants, a reward string as <see cref="DRShop.Reward"/> says, such as <c>2,3,1;4,3,5</c>; which piece,
    /// material or skin is rolled at the claim. The day's cell shows the first four groups, a piece of equipment with the
    /// picture of its rarity, 1 to 5; every group is granted. Empty grants nothing.
    /// </summary>
    public string Reward { get; init; } = "";
}
