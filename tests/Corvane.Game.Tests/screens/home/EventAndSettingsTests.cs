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
        TestTables.Put<DREndlessBox>([.. Enumerable.Range(1, 5).Select(box => $"Id={box} Round={box} Reward=1,0,100 UIProgress=0.{box * 2 - 1}")]);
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

    private async Task GoOnline()
    {
        var key = ServerOptions.NewSigningKey();
        m_Server = await GameServer.StartAsync(new() { DataDir = m_ServerDir.FullName, SigningKey = key, Clock = Host.Clock });
        Connect(new SocketsHttpHandler(), m_Server.Url, key);
        ReturnHome();
        Settle();
    }
}
