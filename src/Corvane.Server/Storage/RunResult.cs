namespace Corvane.Server;

/// <summary>How far a run got. A later chapter beats a later round, which beats a longer time.</summary>
internal readonly record struct RunResult(int Chapter, int Round, int Seconds)
{
    private const int Span = 1_000_000;

    /// <summary>The three numbers as one that sorts the same way, so that a single index orders a board.</summary>
    public long Score => ((long)Chapter * Span + Round) * Span + Seconds;

    public static RunResult FromScore(long score) => new((int)(score / Span / Span), (int)(score / Span % Span), (int)(score % Span));

    /// <summary>The game writes -1 for a chapter that it has never reached.</summary>
    public static RunResult Read(SignedForm form, int chapter, string roundField, string secondsField) =>
        new(chapter, Math.Max(0, form.Int(roundField, -1, 10_000)), Math.Max(0, form.Int(secondsField, -1, Span - 1)));
}
