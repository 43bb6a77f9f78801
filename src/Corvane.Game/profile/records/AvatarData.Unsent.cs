using System.Text.Json.Serialization;
using Board = System.Func<Corvane.UnsentResult, (int, int, int)?>;

namespace Corvane;

// A result that the server missed waits here, in the saved record, until the server answers that it has taken it. Each is
// kept whole, as one run reached it, so that nothing is ever sent that the player did not reach. Results are ranked as the
// server's board ranks them, and one that the board would not take never waits, so that it cannot push out one it would.
public sealed partial class AvatarData
{
    /// <summary>The day's best chapter result that the server has not taken. Left out of the saved text while there is none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public UnsentResult? UnsentDaily;

    /// <summary>The season's best endless result that the server has not taken.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public UnsentResult? UnsentSeason;

    /// <summary>The day's result that waits, if it is of that day; one of an earlier day no longer counts and is dropped.</summary>
    internal UnsentResult? UnsentDailyOf(int day)
    {
        if (!Counts(UnsentDaily, day, UnsentResult.OnDailyBoard))
        {
            UnsentDaily = null;
            Save();
        }

        return UnsentDaily;
    }

    /// <returns>The day's best result that the board takes, which is the one to send; null while there is none.</returns>
    internal UnsentResult? KeepDaily(UnsentResult run) => Keep(ref UnsentDaily, run, UnsentResult.OnDailyBoard);

    /// <returns>The season's best result, which is the one to send.</returns>
    internal UnsentResult KeepSeason(UnsentResult run) => Keep(ref UnsentSeason, run, UnsentResult.OnSeasonBoard) ?? run;

    /// <summary>The server has taken that result, or will never take it. A better one, or one of another period, still waits.</summary>
    internal void ForgetDaily(UnsentResult sent) => Forget(ref UnsentDaily, sent, UnsentResult.OnDailyBoard);

    internal void ForgetSeason(UnsentResult sent) => Forget(ref UnsentSeason, sent, UnsentResult.OnSeasonBoard);

    // A result saved before results were checked against their board may be one that it never takes.
    private static bool Counts(UnsentResult? kept, int period, Board board) =>
        kept is null || (kept.Period == period && board(kept) is not null);

    private UnsentResult? Keep(ref UnsentResult? kept, UnsentResult run, Board board)
    {
        if (!Counts(kept, run.Period, board)) kept = null;
        if (Beats(board(run), kept is null ? null : board(kept))) kept = run;
        Save();
        return kept;
    }

    private void Forget(ref UnsentResult? kept, UnsentResult sent, Board board)
    {
        if (kept is null || kept.Period != sent.Period || Beats(board(kept), board(sent))) return;
        kept = null;
        Save();
    }

    // Of equal results the board keeps the earlier one; a result that it does not take beats nothing.
    private static bool Beats((int, int, int)? rank, (int, int, int)? other) =>
        rank is { } taken && (other is not { } otherTaken || taken.CompareTo(otherTaken) > 0);
}
