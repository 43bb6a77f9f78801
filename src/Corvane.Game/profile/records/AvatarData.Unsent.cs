using System.Text.Json.Serialization;

namespace Corvane;

// A result that the server missed waits here, in the saved record, until the server answers that it has taken it. Each is
// kept whole, as one run reached it, so that nothing is ever sent that the player did not reach.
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
        if (UnsentDaily is { } kept && kept.Period != day) ForgetDaily(kept);
        return UnsentDaily;
    }

    /// <returns>The day's best result, which is the one to send.</returns>
    internal UnsentResult KeepDaily(UnsentResult run)
    {
        UnsentDaily = UnsentResult.Better(UnsentDaily, run);
        Save();
        return UnsentDaily;
    }

    /// <returns>The season's best result, which is the one to send.</returns>
    internal UnsentResult KeepSeason(UnsentResult run)
    {
        UnsentSeason = UnsentResult.Better(UnsentSeason, run);
        Save();
        return UnsentSeason;
    }

    /// <summary>The server has taken that result, or will never take it. A better one, or one of another period, still waits.</summary>
    internal void ForgetDaily(UnsentResult sent) => Forget(ref UnsentDaily, sent);

    internal void ForgetSeason(UnsentResult sent) => Forget(ref UnsentSeason, sent);

    private void Forget(ref UnsentResult? kept, UnsentResult sent)
    {
        if (kept is null || kept.Period != sent.Period || kept.Beats(sent)) return;
        kept = null;
        Save();
    }
}
