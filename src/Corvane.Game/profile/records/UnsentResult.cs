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

    /// <summary>Ranked as the server ranks: a later chapter beats a later round, which beats a longer time.</summary>
    public bool Beats(UnsentResult other) => (Chapter, Round, Seconds).CompareTo((other.Chapter, other.Round, other.Seconds)) > 0;

    /// <summary>The result to keep of the two: the run, unless one of its own period that it does not beat waits already.</summary>
    public static UnsentResult Better(UnsentResult? kept, UnsentResult run) =>
        kept is not null && kept.Period == run.Period && !run.Beats(kept) ? kept : run;
}
