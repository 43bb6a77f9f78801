/*
 * Tests the endless event, its ranking and boxes, the nickname dialog and the settings. Tests that
 * need a server call GoOnline first, which starts a real GameServer on a temporary folder and
 * connects the game to it; the others run offline. Settle follows steps that wait for an answer,
 * so that data such as Avatar.EventInfo has arrived before it is read. Dispose stops the server
 * and then deletes its folder.
 */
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
        // Puts boxes at rounds 10 to 50 with marks at 0.1, 0.3, 0.5, 0.7 and 0.9. Round 25 lies
        // halfway between 0.3 and 0.5, hence 0.4. Beyond the last box the bar goes on from 0.9 and
        // stops at 1.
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
        // EventInfo comes from the server, so this has to follow GoOnline and Settle. A best round
        // of 1 reaches the first box but not the second.
        Utils.SetEventSetting(Avatar.EventInfo!.eid, Avatar.EventInfo.sid, "best_round", 1);

        Tap(page, "btn_bonus_2");
        Tap(page, "btn_bonus_1");
        Tap(Form<RewardForm>(), "btn_close");
        Tap(page, "btn_bonus_1");
        // 100 gold is the content of one box: the tap on box 2 and the second tap on box 1 gave
        // nothing.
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
        // Giving up in round 2 leaves one round completed, so at the end box 1 pays and box 2 does
        // not.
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
        // Element 2 of a reward group is its amount. Single also demands that every box has
        // exactly one group of skin pieces.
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
        // The line break is dropped and the rest cut to 16 characters: 3 + 9 for the size tag + 4.
        // With RichText off, the tag is shown as typed and not applied.
        Assert.Equivalent(new { Text = "ひかり<size=90>と仲間た", RichText = false }, row.Node["name"].Get<Label>());
    }

    /// <summary>
    /// Each row fills either the name taken or the key of the refusal. Outer spaces are trimmed,
    /// and U+202E and U+200B are dropped without a refusal. The joiner U+200D is refused between
    /// Latin letters but kept where a script or an emoji sequence uses it.
    /// </summary>
    [Theory]
    [InlineData("   ", "", "Name.Blank")]
    [InlineData("\u3164\u3164", "", "Name.Blank")]
    [InlineData("\u202E\u200B\u0000\t", "", "Name.Blank")]
    [InlineData("Wren\u200D\u200DAsh", "", "Name.Unseen")]
    [InlineData("Wr\u200Den", "", "Name.Unseen")]
    [InlineData("Z\u0301\u0302\u0303\u0304algo", "", "Name.PiledMarks")]
    [InlineData("a\u0301\u0300\u0302\u0903\u0301\u0300\u0302\u0903", "", "Name.PiledMarks")]
    [InlineData("\u00B0\u200D\u00B0", "", "Name.Unseen")]
    [InlineData("Ada\uE000", "", "Name.Unseen")]
    [InlineData("\u0301Ada", "", "Name.Unseen")]
    [InlineData(" \u0D05\u0D30\u0D4D\u200D\u0D1C\u0D41\u0D28\u0D4D\u200D ", "\u0D05\u0D30\u0D4D\u200D\u0D1C\u0D41\u0D28\u0D4D\u200D", "")]
    [InlineData("\u1830\u1820\u1837\u180E\u1820", "\u1830\u1820\u1837\u180E\u1820", "")]
    [InlineData("Nguye\u0323\u0302n", "Nguye\u0323\u0302n", "")]
    [InlineData("\u202Eesr\u200Bever", "esrever", "")]
    [InlineData("\u0639\u0644\u06CC\u200C\u0631\u0636\u0627", "\u0639\u0644\u06CC\u200C\u0631\u0636\u0627", "")]
    [InlineData("\u0DC1\u0DCA\u200D\u0DBB\u0DD3", "\u0DC1\u0DCA\u200D\u0DBB\u0DD3", "")]
    [InlineData("\u0F66\u0F92\u0FB2\u0F7C\u0F63\u0F0B\u0F58", "\u0F66\u0F92\u0FB2\u0F7C\u0F63\u0F0B\u0F58", "")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467", "\U0001F468\u200D\U0001F469\u200D\U0001F467", "")]
    [InlineData("\U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F", "\U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F", "")]
    public void ATypedNameIsTakenAsItIsOrTheDialogSaysWhyNot(string typed, string taken, string refusal)
    {
        var before = Player.Nickname;
        var dialog = Open<ChangeNameForm>(UIFormId.ChangeNameForm);
        Host.Input.Type(typed);
        Run();
        Tap(dialog, "btn_confirm");

        var isTaken = refusal.Length == 0;
        Assert.Equal((isTaken ? taken : before, isTaken), (Player.Nickname, dialog.IsClosing));
        Assert.Equal(isTaken ? "" : refusal.Localized(), Refusal(dialog).Text);
    }

    [Fact]
    public void TheCurrentNameIsRefusedWithItsReasonUntilTheNameChanges()
    {
        var dialog = Open<ChangeNameForm>(UIFormId.ChangeNameForm);
        Host.Input.Type(Player.Nickname);
        Run();
        Tap(dialog, "btn_confirm");
        Assert.Equivalent(new { Text = "Name.Same".Localized(), IsRunning = true, Overflows = false }, Refusal(dialog));

        Host.Input.Type("!");
        // Typing alone, without another confirm, has to clear the reason.
        Run();
        Assert.Equal(("", false), (Refusal(dialog).Text, dialog.IsClosing));
    }

    [Fact]
    public void SettingsTakeEffectAtOnceAndOutliveARestart()
    {
        var settings = Open<SettingForm>(UIFormId.SettingForm);
        Host.Tap(settings.Node["music/switch"]);
        Host.Tap(settings.Node["damage/switch"]);
        Tap(settings, "dropdown");
        Tap(settings, "日本語");
        // The title changes while the form is still open, without reopening it.
        Assert.Equal("設定", settings.Node["ribbon/title"].Get<Label>().Text);

        ReturnHome();
        // ShowDamageKey is read with a default of true, so false proves that the switch was saved.
        // Sound was not touched and must stay audible.
        Assert.Equal(
            (Language.Japanese, true, false, false),
            (GameEntry.Localization.Language, GameEntry.Sound.IsMuted("Music"), GameEntry.Sound.IsMuted("Sound"),
                GameEntry.Setting.GetBool(SettingForm.ShowDamageKey, true)));
    }

    public override void Dispose()
    {
        base.Dispose();
        // Stays null in offline tests. The wait blocks this thread, so the disposal runs on the
        // thread pool, where its continuations do not need the blocked one. The folder can go only
        // after the server has let go of it.
        if (m_Server is { } server) Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        m_ServerDir.Delete(recursive: true);
    }

    /// <summary>
    /// Box n is reached at round n and holds 100 gold, so the player's gold tells how many boxes
    /// were opened.
    /// </summary>
    private static void PutABoxOfGoldAtEachRound() => TestTables.Put<DREndlessBox>(
        [.. Enumerable.Range(1, 5).Select(box => $"Id={box} Round={box} Reward=1,0,100 UIProgress=0.{box * 2 - 1}")]);

    /// <returns>The time that the result screen gives the run.</returns>
    private string GiveUpInRound(int round)
    {
        // The bar shows that the run has its player, whom the next line needs. A rate of 0 keeps
        // level-ups from interrupting the run.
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
        // Matches a time that begins with 00:0, so the waits above must stay short. It is read
        // before the tap that leaves the screen.
        var time = result.Node.GetAll<Label>().Single(label => label.Text.StartsWith("00:0")).Text;
        Tap(result, "btn_return");
        return time;
    }

    private async Task GoOnline()
    {
        var key = ServerOptions.NewSigningKey();
        // The server shares the host's clock and the client gets the same key, so both sides agree
        // on time and signatures. ReturnHome comes after Connect, so that the home screen starts
        // with the connection in place.
        m_Server = await GameServer.StartAsync(new() { DataDir = m_ServerDir.FullName, SigningKey = key, Clock = Host.Clock });
        Connect(new SocketsHttpHandler(), m_Server.Url, key);
        ReturnHome();
        Settle();
    }

    private static Label Refusal(ChangeNameForm dialog) => dialog.Node.GetAll<Label>().Single(label => label.Node.Name == "refusal");
}
