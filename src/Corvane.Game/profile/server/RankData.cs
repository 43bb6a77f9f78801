using System.Globalization;
using System.Text.Json;

namespace Corvane;

/// <summary>A row of a leaderboard: the player's server id and country, and the seconds, chapter and round of the result.</summary>
public sealed record RankData(int Id = 0, int Rank = 0, string Name = "", string Area = "", int Time = 0, int Difficulty = 0, int Round = 0)
{
    /// <summary>A row with too few cells reads as an empty one.</summary>
    public static RankData fromBaseData(JsonElement[] cells) =>
        cells is [var rank, var id, var name, var area, var chapter, var time, var round, ..]
            ? new(Number(id), Number(rank), Text(name), Text(area), Number(time), Number(chapter), Number(round))
            : new();

    private static string Text(JsonElement cell)
    {
        if (cell.ValueKind is JsonValueKind.Object or JsonValueKind.Array) throw WrongType(cell);
        try
        {
            return cell.ToString();
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair is valid JSON and no string: an unusable answer, not a fault of the game.
            throw WrongType(cell);
        }
    }

    private static int Number(JsonElement cell) =>
        int.TryParse(Text(cell), CultureInfo.InvariantCulture, out var number) ? number : throw WrongType(cell);

    private static JsonException WrongType(JsonElement cell) => new($"A leaderboard cell holds an unusable {cell.ValueKind}.");
}
