/*
 * Follows results that could not be delivered, from the failed sign-in or upload until they reach
 * a board or are dropped. The profile keeps at most one waiting result for the day and one for the
 * season, in UnsentDaily and UnsentSeason. Tests make the server fail by stopping it or tightening
 * its limits, then bring it back, often under the same running game. Time passes by jumps of the
 * clock, and Settle must follow each step that sends requests before its outcome can be read.
 */
using System.Text.Json.Nodes;

namespace Corvane.Tests;

/// <summary>A game whose sign-in or uploads the real server on loopback missed, and what reaches the boards after.</summary>
public sealed class MissedResultTests : LoopbackServerTest
{
    /// <summary>
    /// Enough frames for the game's regular check of the boards to come round. It is paired with a
    /// clock jump of 61 seconds, without which the boards would not be due again.
    /// </summary>
    private const int FramesBetweenRankChecks = 600;

    /// <summary>
    /// Server and game run on the same clock, so one jump moves the server's limits, days and
    /// seasons along with the game's timers.
    /// </summary>
    public MissedResultTests() => StartServer(Host.Clock);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameTurnedAwayAtSignInSignsInLaterAndItsDayBestReachesTheBoard(bool isServerFull)
    {
        if (isServerFull)
        {
            // This device takes the hour's one new player, and then starts again as another.
            RestartServer(new() { NewPlayersPerHour = 1 });
            Settle();
            File.Delete(Path.Combine(Host.Services.DataDir, "device-id"));
            Reboot();
        }
        else
        {
            StopServer();
            // The game still gets the address where the server first listened, and its requests
            // there now fail.
            ConnectToServer();
        }

        Settle();
        // Leaves out the attempt this game has just made, so that Skip(earlier) below starts with
        // it.
        var earlier = Network.TimesOf("login").Count() - 1;
        Avatar.UploadUserData(1, 321, 7);
        Avatar.UploadUserData(1, 500, 4);
        Settle();
        // Round 7 of the same chapter beats the later result of round 4 and stays the one that
        // waits.
        Assert.Equal((1, 7, 321), (Player.UnsentDaily!.Chapter, Player.UnsentDaily.Round, Player.UnsentDaily.Seconds));

        PassMinutes(100);
        // The wait doubles from 1 minute and stops growing at 30. These waits add up to 91
        // minutes, so the next attempt falls at 121, after the 100 minutes passed here.
        Assert.Equal([1, 2, 4, 8, 16, 30, 30], MinutesBetween(Network.TimesOf("login").Skip(earlier)));
        Assert.Null(Avatar.NetInfo);

        // The game is not restarted, since its own next attempt has to succeed. The 30 minutes
        // that follow reach minute 121 and bring the ninth attempt.
        RestartServer(new(), restartGame: false);
        PassMinutes(30);
        Assert.Equal(earlier + 9, Network.TimesOf("login").Count());
        Avatar.GetDailyRanks();
        Settle();
        Assert.Equal(new RankData(Player.Id, 1, Player.Nickname, "UN", Time: 321, Difficulty: 1, Round: 7), Avatar.DailyRanksInfo!.self);
        Assert.Null(Player.UnsentDaily);

        // Once signed in, the game stops trying.
        PassMinutes(60);
        Assert.Equal(earlier + 9, Network.TimesOf("login").Count());
    }

    /// <summary>The daily board takes no run of round 0, however late its chapter.</summary>
    [Theory]
    [InlineData(3, 0, 1, 3)]
    [InlineData(1, 3, 3, 0)]
    [InlineData(1, 3, 1, 3)]
    public void TheDaysResultThatWaitsIsTheBestThatTheDailyBoardTakes(int firstChapter, int firstRound, int lastChapter, int lastRound)
    {
        // It signs in first, so that only the uploads fail.
        ConnectToServer();
        Settle();
        StopServer();
        Avatar.UploadUserData(firstChapter, 200, firstRound);
        Avatar.UploadUserData(lastChapter, 100, lastRound);
        Settle();

        RestartServer(new(), restartGame: false);
        Avatar.GetDailyRanks();
        Settle();
        // An answer from the server sets off the waiting result. The first call provides that
        // answer, and this one reads a board that already holds the result.
        Avatar.GetDailyRanks();
        Settle();
        var self = Avatar.DailyRanksInfo!.self;
        // The result of chapter 1, round 3 wins in each case. Where both results have that chapter
        // and round, the first one, with 200 seconds, stays.
        Assert.Equal((1, 1, 3, firstChapter == 1 ? 200 : 100), (self.Rank, self.Difficulty, self.Round, self.Time));
        Assert.Null(Player.UnsentDaily);
    }

    [Fact]
    public void ResultsRefusedForTooManyRequestsGoAgainWithTheNextAnswerOfTheServer()
    {
        var season = SignInForTheSeason();
        RestartServer(new() { RequestsPerMinute = 1 }, restartGame: false);
        // Uses up the one request allowed per minute, so both uploads below are refused and have
        // to wait.
        Avatar.GetRanks();
        Settle();
        Avatar.UploadEventData(season.eid, season.sid, 400, 9);
        Avatar.UploadUserData(2, 200, 5);
        Settle();
        Assert.NotNull(Player.UnsentSeason);

        // The next refresh of the boards finds the server taking requests again.
        RestartServer(new(), restartGame: false);
        Host.Clock.Jump(TimeSpan.FromSeconds(61));
        Run(FramesBetweenRankChecks);
        Settle();
        Avatar.GetEventInfo();
        Avatar.GetDailyRanks();
        Settle();
        Assert.Equal((season.sid, 1, 400, 9), (Avatar.EventInfo!.sid, Avatar.EventRankInfo!.self.Rank, Avatar.EventRankInfo.self.Time,
            Avatar.EventRankInfo.self.Round));
        Assert.Equal((1, 2, 200, 5), (Avatar.DailyRanksInfo!.self.Rank, Avatar.DailyRanksInfo.self.Difficulty,
            Avatar.DailyRanksInfo.self.Time, Avatar.DailyRanksInfo.self.Round));
        Assert.Equal((null, null), (Player.UnsentDaily, Player.UnsentSeason));
    }

    [Fact]
    public void AResultThatTheServerRefusesForGoodWaitsForThePlayersNextUploadInsteadOfEveryRefresh()
    {
        var season = SignInForTheSeason();

        // A name longer than the server takes, and a season that it has not begun.
        Player.Nickname = new string('n', 41);
        Avatar.UploadUserData(1, 321, 7);
        Avatar.UploadEventData(season.eid, season.sid + 1, 400, 9);
        Settle();
        for (var refresh = 0; refresh < 5; refresh++)
        {
            Host.Clock.Jump(TimeSpan.FromSeconds(61));
            Run(FramesBetweenRankChecks);
            Settle();
        }

        // One fetch of the daily board at sign-in and one for each of the five refreshes make 6,
        // while each refused upload was sent just once.
        Assert.Equal((6, 1, 1), (Network.TimesOf("get_daily_ranks").Count(), Network.TimesOf("upload_data").Count(),
            Network.TimesOf("upload_event_score").Count()));
        Assert.NotNull(Player.UnsentDaily);

        Player.Nickname = "Wren";
        // Zeros carry no new result, but the call is an upload by the player, which lets the
        // waiting one go again, now under a name that the server takes.
        Avatar.UploadUserData(0, 0, 0);
        Settle();
        Avatar.GetDailyRanks();
        Settle();
        Assert.Equal((1, 321, 7), (Avatar.DailyRanksInfo!.self.Difficulty, Avatar.DailyRanksInfo.self.Time, Avatar.DailyRanksInfo.self.Round));
        Assert.Null(Player.UnsentDaily);
    }

    [Fact]
    public void AResultOfADayOrSeasonThatHasEndedIsNeverSentIntoTheNextOne()
    {
        var season = SignInForTheSeason();
        StopServer();
        Avatar.UploadEventData(season.eid, season.sid, 400, 9);
        Avatar.UploadUserData(1, 321, 7);
        Settle();

        RestartServer(new(), restartGame: false);
        // The clock jumps while the game is down. Eight days end both the day and the season, and
        // lead into the season right after it.
        Reboot(after: TimeSpan.FromDays(8));
        Settle();
        Avatar.UploadUserData(0, 0, 0);
        Avatar.GetEventInfo();
        Avatar.GetDailyRanks();
        Settle();
        Assert.Equal((season.sid + 1, 0), (Avatar.EventInfo!.sid, Avatar.EventRankInfo!.self.Rank));
        Assert.Equal(0, Avatar.DailyRanksInfo!.self.Rank);
        Assert.Equal((null, null), (Player.UnsentDaily, Player.UnsentSeason));
        // The old score goes out once after its season's end and is then forgotten; the rank of 0
        // above shows that it did not count in the new season.
        Assert.Single(Network.TimesOf("upload_event_score"), at => at.ToUnixTimeSeconds() > season.end_ts);
    }

    [Fact]
    public void AScoreThatWaitedPastItsSeasonsEndGoesIntoThatSeasonAndLeavesTheNewOneInPlay()
    {
        var season = SignInForTheSeason();
        StopServer();
        Avatar.UploadEventData(season.eid, season.sid, 400, 9);
        Settle();

        // The season has ended a minute ago; the server still takes its scores for a while.
        RestartServer(new(), restartGame: false);
        // Lands 60 seconds past the season's end, whatever time the steps before have taken.
        Host.Clock.Jump(TimeSpan.FromSeconds(season.end_ts - Utils.GetNow() + 60));
        Avatar.GetEventInfo();
        Settle();
        Assert.Null(Player.UnsentSeason);
        Assert.Equal(season.sid + 1, Avatar.EventInfo!.sid);

        // The answer is the old season's board, which the game leaves unshown.
        var late = JsonNode.Parse(Network.AnswersTo("upload_event_score").Single())!;
        // The data field is itself JSON kept as text, so it needs a second parse. The board's own
        // row is an array with the round in position 6.
        var board = JsonNode.Parse((string)late["data"]!)!;
        Assert.Equal((0, season.sid, 1, 9), ((int)late["code"]!, (int)board["sid"]!, (int)board["self"]![0]!, (int)board["self"]![6]!));
    }

    /// <summary>
    /// Returns the season as it is now. Tests hold on to it, because Avatar.EventInfo moves on to
    /// the next season later.
    /// </summary>
    private EventData SignInForTheSeason()
    {
        ConnectToServer();
        Settle();
        Avatar.GetEventInfo();
        Settle();
        return Avatar.EventInfo!;
    }

    /// <summary>
    /// Pairs each time with the one after it, so n times give n - 1 gaps: minutes 0, 1 and 3 give 1
    /// and 2. Rounding absorbs stray seconds.
    /// </summary>
    private static int[] MinutesBetween(IEnumerable<DateTimeOffset> times) =>
        [.. times.Zip(times.Skip(1), (earlier, later) => (int)Math.Round((later - earlier).TotalMinutes))];

    /// <summary>
    /// Goes minute by minute, so that each retry is sent when it falls due. One long jump would run
    /// several waits together.
    /// </summary>
    private void PassMinutes(int minutes)
    {
        for (var minute = 0; minute < minutes; minute++)
        {
            Host.Clock.Jump(TimeSpan.FromMinutes(1));
            Settle();
        }
    }
}
