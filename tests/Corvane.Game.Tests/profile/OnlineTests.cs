/*
 * Plays through what a signed-in game does with its server: boards, saved profile, seasons, ads,
 * the seasonal gift and account binding. The constructor starts the server with fixed switches,
 * connects the game and lets the sign-in finish, so each test begins online. Tests then act
 * through the game's own forms or through Avatar, call Settle until the answers are handled, and
 * read the results. Restarting the game and signing in again shows what the server has really
 * kept.
 */
namespace Corvane.Tests;

/// <summary>The game against a real server on loopback.</summary>
public sealed class OnlineTests : LoopbackServerTest
{
    public OnlineTests()
    {
        // The switches reach the game from the server, so the tests of ads and of the gift depend
        // on these values.
        StartServer(GameEntry.Host.Clock, new Dictionary<string, int>
        {
            ["interstitial_on"] = 2, ["banner_on"] = 2, ["xmasgift_on"] = 1, ["xmasgift_auto"] = 60,
        });
        ConnectToServer();
        Settle();
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void TheWayHomeWaitsForAnInterstitialThatIsDue(int runsPlayed, bool isDue)
    {
        // The count is written before the restart and has to survive it. With 2 runs played an
        // interstitial is due, with 1 it is not.
        GameEntry.Setting.SetInt(Const.TotalPlayTimes, runsPlayed);
        Restart(configure: host => host with { Settings = host.Settings with { InterstitialVideoId = "between-runs" } });
        var result = LoseARun(chapter: 1);
        var returns = Record(GameEventId.OnReturnMain);

        Host.Tap(result.Node["btn_return"]);
        // Stops one second short of the ad's end, when a due ad still holds the player inside the
        // run. The two seconds after that take it past the end.
        RunSeconds(AdCard.Seconds - 1);
        Assert.Equal(isDue, Utils.IsInsideGame());
        RunSeconds(2);
        Assert.Single(returns);
        Assert.Equal((false, isDue ? 1 : 0), (Utils.IsInsideGame(), Utils.GetTotalSetting(Const.TotalInterstitialTimes)));
    }

    [Fact]
    public void AnEndlessResultIsRecordedAndRankedButPaysNothing()
    {
        Restart();
        var result = LoseARun(chapter: 999);
        Settle();

        // LoseARun plays for 6 seconds, and the range leaves a second on either side.
        Assert.InRange(Utils.GetEventSetting(Avatar.EventInfo!.eid, Avatar.EventInfo.sid, "best_time"), 5, 7);
        Assert.True(result.Node["title_bg/bg_round_endless/max"].IsActive && result.Node["rank"].IsActive);
        Assert.Contains(result.Node["rank"].GetAll<Label>(), label => label.Text == "1");
        Assert.Equal((0, 0), (Avatar.AddGold, Avatar.AddExp));
    }

    [Fact]
    public void APlayerRegistersOnceAndFindsAnUploadedResultOnTheBoards()
    {
        var id = Player.Id;
        // Letters beyond ASCII and the characters &, =, + and % would come back changed if a
        // request were encoded wrongly.
        Player.Nickname = "艾达 & co=1+%";
        Player.SetBestTime(1, 321);
        Player.SetBestRound(1, 7);
        Avatar.UploadUserData(1, 321, 7);
        Settle();

        Reboot();
        Settle();

        var row = new RankData(id, Rank: 1, Player.Nickname, "UN", Time: 321, Difficulty: 1, Round: 7);
        Assert.Equal([row], Avatar.RanksInfo!.ranks);
        Assert.Equal(row, Avatar.DailyRanksInfo!.self);
        Assert.True(Avatar.IsSelfData(id));
        // The first start registers and logs in; the restart only logs in.
        Assert.Equal(["on_register", "on_login", "on_login"], Journal("log").Select(line => (string?)line["operation"]));
    }

    [Fact]
    public void AnUploadRefusedForTooManyRequestsLosesNothingAndTheNextOneCarriesTheNewest()
    {
        // This restarts the game as well, and with one request a minute its fetch of the boards is
        // refused along with the upload below.
        RestartServer(new() { RequestsPerMinute = 1 });
        Settle();
        (Player.Gold, Player.Nickname) = (5000, "Ada");
        Player.SetBestTime(1, 321);
        Player.SetBestRound(1, 7);
        Avatar.UploadUserData(1, 321, 7);
        Settle();
        Assert.Null(Avatar.RanksInfo);

        RestartServer(new());
        Settle();
        // The day's result went again after the sign-in, racing the boards that the sign-in fetched.
        Assert.Equal((0, 5000), (Avatar.NetInfo!.gold, Player.Gold));
        Assert.Null(Player.UnsentDaily);

        Player.Gold += 100;
        // Sends the profile without a new result. The restart then reads the gold and name back
        // from the server's copy.
        Avatar.UploadUserData(0, 0, 0);
        Settle();
        Reboot();
        Settle();
        Assert.Equal((5100, "Ada"), (Avatar.NetInfo!.gold, Avatar.NetInfo.nickname));
        Assert.Equal(new RankData(Player.Id, 1, "Ada", "UN", Time: 321, Difficulty: 1, Round: 7), Avatar.RanksInfo!.self);
    }

    [Fact]
    public void AnEndlessScoreComesBackWithItsRank()
    {
        // The upload needs the ids of the running season, so the season is fetched first.
        Avatar.GetEventInfo();
        Settle();
        var season = Avatar.EventInfo!;
        Assert.InRange(Utils.GetNow(), season.start_ts, season.end_ts);

        Avatar.UploadEventData(season.eid, season.sid, 400, 9);
        Settle();
        Assert.Equal((1, 400, 9), (Avatar.EventRankInfo!.self.Rank, Avatar.EventRankInfo.self.Time, Avatar.EventRankInfo.self.Round));
    }

    /// <summary>
    /// The switch xmasgift_auto is 60, so after a loss the gift returns when 100 seconds have
    /// passed but not after 10. After a win it stays away even then.
    /// </summary>
    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(false, 10, false)]
    [InlineData(true, 100, false)]
    public void TheSeasonalGiftGreetsTheFirstVisitAndThenOnlyAfterALoss(bool hasWon, int secondsSinceGift, bool comesAgain)
    {
        Player.SetBestRound(2, 0);
        Host.Tap(Host.WaitFor<StoryForm>(UIFormId.StoryForm).Node["btn_skip"]);
        Host.EnterHome();
        Assert.True(IsOpen(UIFormId.BuyXmasGiftForm));
        GameEntry.UI.CloseUIForm(UIFormId.BuyXmasGiftForm);

        Avatar.IsLastPlayChapterWin = hasWon;
        // Moves the last showing into the past instead of moving the clock.
        GameEntry.Setting.SetInt("lastXmasOpen", Utils.GetNow() - secondsSinceGift);
        // The gift is offered when the home menu opens, so the menu is closed and opened again.
        GameEntry.UI.CloseUIForm(UIFormId.MainForm);
        GameEntry.UI.OpenUIForm(UIFormId.MainForm);
        RunSeconds(1);
        Assert.Equal(comesAgain, IsOpen(UIFormId.BuyXmasGiftForm));
    }

    [Fact]
    public void TheServersSwitchesDecideOnAds()
    {
        Utils.IncTotalSetting(Const.TotalPlayTimes, 2);
        // Two runs are enough for the interstitial but not for the banner, though both switches
        // are 2. One rewarded ad watched then calls the interstitial off.
        Assert.Equal((true, false), (Utils.NeedsInterstitial(), Utils.NeedsBanner()));
        Utils.IncTotalSetting(Const.TotalRewardedTimes, 1);
        Assert.False(Utils.NeedsInterstitial());
    }

    [Fact]
    public void BindingNeedsConsentPaysOnceAndKeepsTheTokenOutOfSight()
    {
        Bind("btn_cancel");
        Assert.Equal(("", 0), (Avatar.NetInfo!.fbid, Player.Gold));

        Bind("btn_accept");
        // Binding a second time must not pay again: the gold stays at 3000.
        Bind("btn_accept");

        Assert.NotEmpty(Avatar.NetInfo.fbid);
        Assert.Equal((Avatar.NetInfo.nickname, 3000), (Player.Nickname, Player.Gold));
        Assert.False(IsOpen(UIFormId.LoadingForm));
        Assert.NotNull(GameEntry.SdkMgr.m_SelfAvatar);
        // Looks in both places where the token could be left behind, the saved settings and the
        // log.
        Assert.DoesNotContain("access_token", GameEntry.Setting.GetString("fb_info") + string.Concat(Journal("log")));

        Texture? published = null;
        // Loads the picture by the player's id, as for any other player, which shows that it was
        // uploaded and not just kept in this game.
        GameEntry.ResMgr.LoadOnlineImage(Utils.GetImgUrlByUid(Player.Id), picture => published = picture);
        Settle();
        Assert.NotNull(published);
    }

    /// <summary>
    /// Fetches the season before the run, so that an endless result has one to count for. The
    /// result form is then opened directly, without waiting for the player to be beaten.
    /// </summary>
    private GameOverForm LoseARun(int chapter)
    {
        Host.EnterHome();
        Settle();
        Avatar.GetEventInfo();
        Settle();
        Host.StartRun(chapter);

        // Long enough for the run to load its ads.
        Utils.GetPlayer()!.m_PlayerData.AddMpGMRate = 0;
        RunSeconds(6);
        return Open<GameOverForm>(UIFormId.GameOverForm, false);
    }

    /// <summary>
    /// The answer is the name of the button pressed in the consent dialog. Settle then waits for
    /// the requests that follow, so callers can check the outcome at once.
    /// </summary>
    private void Bind(string answer)
    {
        GameEntry.SdkMgr.FBBind();
        Press<ConsentDialog>(answer);
        Settle();
    }
}
