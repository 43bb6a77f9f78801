namespace Corvane.Playtest;

/// <summary>How a run ended, as the game counted it.</summary>
public sealed record RunReport(bool IsWin, int Seconds, int Round, int Level, int Kills, int Bosses, int Gold)
{
    /// <summary>By skill id; 0 is damage over time. Instant kills are left out.</summary>
    public required IReadOnlyDictionary<int, long> DamageBySkill { get; init; }

    /// <summary>The kills of <see cref="Kills"/> by monster id, the Id of its row in the Monster table.</summary>
    public required IReadOnlyDictionary<int, int> KillsByMonster { get; init; }

    public string Outcome => IsWin ? "win" : "loss";

    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(new
    {
        outcome = Outcome, seconds = Seconds, round = Round, level = Level, kills = Kills, bosses = Bosses, gold = Gold,
        kills_by_monster = KillsByMonster,
    });
}
