namespace Corvane.Server;

/// <summary>Each player's best result on each board. Of equal results the earlier ranks higher.</summary>
internal sealed class Leaderboards(Database database)
{
    public const string AllTime = "all";

    private const int ListedRows = 100;

    // The game shows no exact rank beyond 1000, so counting stops there and an answer costs the same on a board of any size.
    private const int CountedRanks = 1000;

    public void Submit(string board, Player player, RunResult result)
    {
        if (Find(board, player)?.Result.Score >= result.Score) return;
        database.Execute("INSERT OR REPLACE INTO results(board, player, score) VALUES ($0, $1, $2)", board, player.Id, result.Score);
    }

    public Entry? Find(string board, Player player) => database.Query(
        "SELECT score, arrival FROM results WHERE board = $0 AND player = $1",
        row => new Entry(RunResult.FromScore(row.GetInt64(0)), row.GetInt64(1)),
        board, player.Id).SingleOrDefault();

    public List<object[]> Top(string board)
    {
        var rank = 0;
        return database.Query(
            """
            SELECT id, nickname, area, score FROM results JOIN players ON id = player
            WHERE board = $0 ORDER BY score DESC, arrival LIMIT $1
            """,
            row => Row(++rank, row.GetInt32(0), row.GetString(1), row.GetString(2), RunResult.FromScore(row.GetInt64(3))),
            board, ListedRows);
    }

    /// <summary>The player's row; its rank is 0 while the player has no result on the board.</summary>
    public object[] OwnRow(string board, Player player)
    {
        var entry = Find(board, player);
        return Row(entry is null ? 0 : CountAhead(board, entry) + 1, player.Id, player.Nickname, player.Area, entry?.Result ?? default);
    }

    private static object[] Row(int rank, int id, string name, string area, RunResult result) =>
        [rank, id, name, area, result.Chapter, result.Seconds, result.Round];

    private int CountAhead(string board, Entry entry) => database.Query(
        """
        SELECT count(*) FROM (
            SELECT 1 FROM results WHERE board = $0 AND score > $1
            UNION ALL SELECT 1 FROM results WHERE board = $0 AND score = $1 AND arrival < $2
            LIMIT $3)
        """,
        row => row.GetInt32(0),
        board, entry.Result.Score, entry.Arrival, CountedRanks)[0];

    public sealed record Entry(RunResult Result, long Arrival);
}
