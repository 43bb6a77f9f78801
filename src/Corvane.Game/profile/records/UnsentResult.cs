namespace Corvane;

/// <summary>A run's result that the game server has not taken yet, with the day or the season that it counts for.</summary>
public sealed class UnsentResult
{
    /// <summary>The day of a chapter's result, in whole days of UTC since 1970; the season of an endless one.</summary>
    public int Period;

    /// <summary>The chapter of a chapter run; the event of an endless one.</summary>
    public int Chapter;

    public int Round;

    public int Seconds;

    /// <summary>
    /// Where the daily board puts the result: a later chapter beats a later round, which beats a longer time. Null for a
    /// result that it does not take at all, one of no chapter or of round 0.
    /// </summary>
    public static (int, int, int)? OnDailyBoard(UnsentResult result) =>
        result is { Chapter: > 0, Round: > 0 } ? (result.Chapter, result.Round, Math.Max(0, result.Seconds)) : null;

    /// <summary>Where a season's board puts the score: a later round beats a longer time. It takes every score.</summary>
    public static (int, int, int)? OnSeasonBoard(UnsentResult result) => (0, Math.Max(0, result.Round), Math.Max(0, result.Seconds));
}
