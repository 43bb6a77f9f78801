using Corvane.Server;

namespace Corvane.Tests;

public sealed class EventAndSettingsTests : MenuTest
{
    private readonly DirectoryInfo m_ServerDir = Directory.CreateTempSubdirectory("corvane-server-");
    private GameServer? m_Server;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0.05f)]
    [InlineData(25, 0.4f)]
    [InlineData(65, 0.95f)]
    [InlineData(200, 1)]
    public void TheSeasonsBarRunsStraightFromBoxToBox(int round, float fill)
    {
        TestTables.Put<DREndlessBox>([.. Enumerable.Range(1, 5).Select(box => $"Id={box} Round={box * 10} UIProgress=0.{box * 2 - 1}")]);
        Assert.Equal(fill, EventEndless.ProgressAt(round), 0.0001f);
    }

    [Fact]
    public void WithoutAServerTheEventPageSaysSoAndStillStartsARun()
    {
        var page = Open<EventPageForm>(UIFormId.EventPageForm);
        Settle();
        RunSeconds(1);
        Assert.Contains(page.Node.GetAll<Label>(), label => label.IsRunning && label.Text == "Event.Unreachable".Localized());

        Tap(page, "btn_start");
        Host.RunUntil(() => GameEntry.GameMgr.m_GameMain is GameEndless);
    }

    [Fact]
    public async Task ASeasonsBoxOpensOnceItsRoundIsReachedAndOnlyOnce()
    {
        await GoOnline();
        PutABoxOfGoldAtEachRound();
        var page = Open<EventPageForm>(UIFormId.EventPageForm);
        Settle();
        Utils.SetEventSetting(Avatar.EventInfo!.eid, Avatar.EventInfo.sid, "best_round", 1);

        Tap(page, "btn_bonus_2");
        Tap(page, "btn_bonus_1");
        Tap(Form<RewardForm>(), "btn_close");
        Tap(page, "btn_bonus_1");
        Assert.Equal((100, false), (Player.Gold, IsOpen(UIFormId.RewardForm)));
    }

    [Fact]
    public async Task AnEndlessRunEndsOnTheEventPageWithItsScoreRankedAndItsBoxReady()
    {
        await GoOnline();
        Player.SetBestRound(3, 0);
        PutABoxOfGoldAtEachRound();
        Tap(Form<MainForm>(), "btn_event");
        Settle();
        Tap(Form<EventPageForm>(), "btn_start");
        var seconds = GiveUpInRound(2);

        var page = Host.WaitFor<EventPageForm>(UIFormId.EventPageForm);
        RunSeconds(2);
        Assert.False(IsOpen(UIFormId.MainPageForm));
        Tap(page, "btn_rank");
        var row = Form<EndlessRankForm>().Node["rows/list"].GetAll<RankItem>().Single().Node;
        Assert.Equal(["1", Player.Nickname, seconds], ((string[])["rank", "name", "time"]).Select(part => row[part].Get<Label>().Text));
        Tap(Form<EndlessRankForm>(), "btn_close");

        Tap(page, "btn_bonus_2");
        Tap(page, "btn_bonus_1");
        Assert.Equal((100, true), (Player.Gold, IsOpen(UIFormId.RewardForm)));
    }

    [Fact]
    public void ABoxsPreviewNamesAsManySkinPiecesAsItGives() => Assert.All(Tables.Get<DREndlessBox>().Rows, box =>
    {
        var group = Utils.ParseFormatStr(box.Reward).Single(reward => reward[0] == RewardKind.SkinPiece);
        Assert.Equal(group[2], Utils.GetRewardData(group, box.SkinNum).Sum(reward => reward.Num));
    });

    [Fact]
    public async Task ATypedNicknameIsCutCleanedAndComesBackFromTheServerAsPlainText()
    {
        await GoOnline();
        Player.SetBestRound(1, 3);
        var dialog = Open<ChangeNameForm>(UIFormId.ChangeNameForm);
        Host.Input.Type("ひかり\n<size=90>と仲間たちの冒険");
        Run();
        Tap(dialog, "btn_confirm");
        Settle();
        Avatar.GetRanks();
        Settle();

        var row = Open<RankForm>(UIFormId.RankForm).Node["rows/list"].GetAll<RankItem>().Single();
        Assert.Equivalent(new { Text = "ひかり<size=90>と仲間た", RichText = false }, row.Node["name"].Get<Label>());
    }

    [Theory]
    [InlineData("   ", false)]
    [InlineData("\u3164\u3164", false)]
    [InlineData("Z\u0301\u0302\u0303algo", false)]
    [InlineData("Nguye\u0323\u0302n", true)]
    public void ANameThatWouldGarbleTheBoardsIsNotTaken(string typed, bool isTaken)
    {
        var before = Player.Nickname;
        var dialog = Open<ChangeNameForm>(UIFormId.ChangeNameForm);
        Host.Input.Type(typed);
        Run();
        Tap(dialog, "btn_confirm");

        Assert.Equal((isTaken ? typed : before, isTaken), (Player.Nickname, dialog.IsClosing));
    }

    [Fact]
    public void SettingsTakeEffectAtOnceAndOutliveARestart()
    {
        var settings = Open<SettingForm>(UIFormId.SettingForm);
        Host.Tap(settings.Node["music/switch"]);
        Host.Tap(settings.Node["damage/switch"]);
        Tap(settings, "dropdown");
        Tap(settings, "日本語");
        Assert.Equal("設定", settings.Node["ribbon/title"].Get<Label>().Text);

        ReturnHome();
        Assert.Equal(
            (Language.Japanese, true, false, false),
            (GameEntry.Localization.Language, GameEntry.Sound.IsMuted("Music"), GameEntry.Sound.IsMuted("Sound"),
                GameEntry.Setting.GetBool(SettingForm.ShowDamageKey, true)));
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_Server is { } server) Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        m_ServerDir.Delete(recursive: true);
    }

    private static void PutABoxOfGoldAtEachRound() => TestTables.Put<DREndlessBox>(
        [.. Enumerable.Range(1, 5).Select(box => $"Id={box} Round={box} Reward=1,0,100 UIProgress=0.{box * 2 - 1}")]);

    /// <returns>The time that the result screen gives the run.</returns>
    private string GiveUpInRound(int round)
    {
        Host.WaitFor<HpBarItem>(UIFormId.HpBarItem);
        Utils.GetPlayer()!.m_PlayerData.AddMpGMRate = 0;
        GameEntry.GameMgr.m_GameMain!.ForceSetRound(round);
        RunSeconds(3);
        Tap(Form<GameForm>(), "btn_pause");
        RunSeconds(1);
        Tap(Form<PauseForm>(), "btn_quit");
        var result = Host.WaitFor<GameOverForm>(UIFormId.GameOverForm);
        Settle();
        RunSeconds(1);
        var time = result.Node.GetAll<Label>().Single(label => label.Text.StartsWith("00:0")).Text;
        Tap(result, "btn_return");
        return time;
    }

    private async Task GoOnline()
    {
        var key = ServerOptions.NewSigningKey();
        m_Server = await GameServer.StartAsync(new() { DataDir = m_ServerDir.FullName, SigningKey = key, Clock = Host.Clock });
        Connect(new SocketsHttpHandler(), m_Server.Url, key);
        ReturnHome();
        Settle();
    }
}
