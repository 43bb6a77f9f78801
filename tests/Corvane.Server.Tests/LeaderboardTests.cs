/*
 * Tests the boards through the server's own requests: runs and event scores are uploaded, then the
 * ranks are read back and compared. The tests move the clock through Now, so a day or a season
 * passes at once. The speed test instead writes its crowd straight into the database and compares
 * the fastest answers with few and with many players.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Corvane.Server.Tests;

public class LeaderboardTests(ITestOutputHelper output) : ServerTest
{
    [Fact]
    public async Task BestsRankByChapterRoundTimeAndArrival()
    {
        await Upload("ada", 1, 12, 600);
        await Upload("bob", 2, 3, 90);
        await Upload("cy'); --", 2, 3, 95);
        await Upload("dee", 2, 3, 90);
        await Upload("bob", 1, 1, 10);
        await Upload("eve", 3, 0, 1);

        // The later chapter leads, and within one round the longer time: 95 seconds beat 90. bob
        // and dee tie, so the earlier upload goes first. bob's weaker second run changes nothing,
        // and eve's round 0 earns no rank.
        Assert.Equal(["cy'); --", "bob", "dee", "ada"], await Names("get_ranks", "ada"));
        Assert.Equal("""[3,4,"dee","UN",2,90,3]""", (await Post("get_ranks", "dee")).Data["self"]!.ToJsonString());
        Assert.Equal(0, (int)(await Post("get_ranks", "eve")).Data["self"]![0]!);
    }

    [Fact]
    public async Task TheDailyBoardHoldsOnlyTodaysRuns()
    {
        await Upload("ada", 4, 2, 50);
        Now += TimeSpan.FromDays(1);
        await Upload("bob", 1, 2, 50);
        // This repeats yesterday's run under a new nickname: the name is taken, but the run does
        // not count as today's.
        await Upload("ada", 4, 2, 50, "last_d=0", "last_b=0", "last_r=0", "nick=Ada");

        Assert.Equal(["bob"], await Names("get_daily_ranks", "ada"));
        Assert.Equal(["Ada", "bob"], await Names("get_ranks", "ada"));
    }

    [Fact]
    public async Task ASeasonLastsAWeekAndTakesLateScoresOnlyBriefly()
    {
        await Post("login", "ada");
        var season = (await Post("get_event_info", "ada", "eid=1")).Data;
        string[] score = ["eid=1", $"sid={season["sid"]}", "bt=300", "br=9"];
        Assert.Equal(7 * 86400, (int)season["end_ts"]! - (int)season["start_ts"]!);
        Assert.Equal(1, (int)(await Post("upload_event_score", "ada", score)).Data["self"]![0]!);

        // One hour past the end a score still joins the old season; 25 hours past it, the answer
        // is -6.
        Now = DateTimeOffset.FromUnixTimeSeconds((int)season["end_ts"]!).AddHours(1);
        await Post("login", "bob");
        var (code, late) = await Post("upload_event_score", "bob", [.. score, "br=5"]);
        Assert.Equal(
            (0, (int)season["sid"]!, 2, 2), (code, (int)late["sid"]!, (int)late["self"]![0]!, late["ranks"]!.AsArray().Count));
        var next = (await Post("get_event_info", "bob", "eid=1")).Data;
        Assert.Equal(((int)season["sid"]! + 1, 0), ((int)next["sid"]!, next["ranks"]!.AsArray().Count));

        Now += TimeSpan.FromDays(1);
        Assert.Equal(-6, (await Post("upload_event_score", "ada", score)).Code);
    }

    [Fact]
    public async Task AHundredThousandPlayersDoNotSlowTheAnswer()
    {
        await Upload("last", 1, 1, 1);
        AddPlayers(from: 1, to: 2_000);
        var few = await FastestAnswer();
        AddPlayers(from: 2_001, to: 100_000);
        var many = await FastestAnswer();

        output.WriteLine($"2,000 players: {few.TotalMilliseconds:F2} ms; 100,000: {many.TotalMilliseconds:F2} ms");
        // If few players take 1 ms, many may take 5; the fixed 2 ms keeps noise from failing a
        // very short first time.
        Assert.InRange(many, TimeSpan.Zero, few * 3 + TimeSpan.FromMilliseconds(2));
        // The rank given stays at 1001 although 100,000 players stand higher. The first
        // measurement, with 2,000, is already past that point too.
        Assert.Equal(1001, (int)(await Post("get_ranks", "last")).Data["self"]![0]!);
    }

    private void AddPlayers(int from, int to)
    {
        using var database = new Database(Folder);
        // The second insert goes over all players, so OR IGNORE must pass by those with a result,
        // among them "last" with its low score.
        database.Execute(
            """
            WITH RECURSIVE n(i) AS (SELECT $0 UNION ALL SELECT i + 1 FROM n WHERE i < $1)
            INSERT INTO players(device) SELECT 'p' || i FROM n;
            INSERT OR IGNORE INTO results(board, player, score) SELECT $2, id, $3 + id % 500 FROM players;
            """,
            from, to, Leaderboards.AllTime, new RunResult(2, 1, 0).Score);
    }

    private async Task<TimeSpan> FastestAnswer()
    {
        var times = new List<TimeSpan>();
        for (var i = 0; i < 30; i++)
        {
            var start = Stopwatch.GetTimestamp();
            await Post("get_ranks", "last");
            times.Add(Stopwatch.GetElapsedTime(start));
        }

        // The minimum leaves out rounds slowed by warming up or by other work on the machine.
        return times.Min();
    }
}
