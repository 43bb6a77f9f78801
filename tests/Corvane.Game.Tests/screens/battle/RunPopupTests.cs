/*
 * Covers the popups of a run other than the level-up: artifacts, boss loot, revival, the result
 * screen, quitting and the choice of potions. Most tests start a run, set its counters or tables
 * directly, open the form through the queue and compare the hero, the bag or the saved settings
 * afterwards. Tables and records are changed before Start where the run depends on them. Repeated
 * taps and failed videos are part of the checks, since a reward must be paid once or not at all.
 */
namespace Corvane.Tests;

public sealed class RunPopupTests : PopupTest
{
    [Theory]
    [InlineData("card_2", 1)]
    [InlineData("btn_both", 2)]
    public void OneArtifactIsFreeAndAVideoGivesBoth(string button, int count)
    {
        // Artifact 1 needs no skill, and 2 needs skill 51, which the hero starts with. Artifact 3
        // needs skill 12, which he lacks, so the offer must be 1 and 2 in either order.
        TestTables.Put<DRArtifact>(Artifact(1, skill: 0), Artifact(2, skill: 51), Artifact(3, skill: 12));
        Start();
        var form = Pop<ArtifactForm>(1);
        Assert.Equal([1, 2], new[] { form.id1, form.id2 }.Order());

        DoubleTap(form.Node[button]);
        WatchVideo();

        Assert.Equal(count, Hero.m_ArtifactManager.GetArtifactList().Values.Sum());
        Assert.Contains(form.id2, Hero.m_ArtifactManager.GetArtifactList().Keys);
        Assert.True(IsRunning);
    }

    [Fact]
    public void TheLastArtifactIsOfferedAloneAndNoneResumesTheGame()
    {
        TestTables.Put<DRArtifact>(Artifact(1, skill: 0));
        Start();
        var form = Pop<ArtifactForm>(1);
        Assert.False(form.Node["card_2"].IsActive || form.Node["btn_both"].IsActive);
        Tap(form, "card_1");

        // With no artifact left the form still opens, then has to close by itself and resume the
        // game.
        Pop<ArtifactForm>(2);
        RunSeconds(0.5f);
        Assert.False(IsOpen(UIFormId.ArtifactForm));
        Assert.True(IsRunning);
    }

    [Fact]
    public void LootIsGrantedAtOnceAndDoubledWithTheSameStones()
    {
        Start();
        // Read before the popup opens, because opening it already grants the first two pieces of
        // loot.
        var (owned, stones) = (Avatar.ItemBag.BagData.Sum(stack => stack.Num), Game.m_ChapterConfig.StoneDrop[2]);
        var form = Pop<DropForm>();
        Assert.Equal(2, Game.m_DropLoots.Count);
        Assert.False(form.Node["btn_close"].IsActive);

        Tap(form, "btn_double");
        WatchVideo();
        Tap(form, "btn_close");

        Assert.Equal(4, Game.m_DropLoots.Count);
        // Two kinds with two stacks each: the video repeats the first pair and draws no new
        // stones. If a stack holds 3 stones, the bag gains 4 * 3 = 12.
        Assert.Equal([2, 2], Game.m_DropItems.CountBy(stack => stack.Id).Select(kind => kind.Value));
        Assert.Equal(owned + 4 * stones, Avatar.ItemBag.BagData.Sum(stack => stack.Num));
        Assert.True(IsRunning);
    }

    [Fact]
    public void TheTopGradeIsRationedAndTheEndlessWeightsRunOut()
    {
        Start();
        var grades = Enumerable.Range(0, 200).Select(_ => BossLoot.DropPiece(Game).Rare).ToList();
        // Grades count from 1. Weights of 6,3,1,0 would give index 2 and so grade 3; a grade with
        // weight 0 must not drop.
        var top = Game.m_ChapterConfig.BossDropRate.ToList().FindLastIndex(weight => weight != 0) + 1;
        // The first two pieces may not be of the top grade, yet it has to turn up within 200.
        Assert.DoesNotContain(top, grades.Take(2));
        Assert.Equal(top, grades.Max());

        ReturnHome();
        Start(999);
        Game.m_BossIndex = 500;
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, BossLoot.DropPiece(Game).Rare));
    }

    [Fact]
    public void AVideoThatOutlastsTheCountdownStillRevives()
    {
        var form = Fall();
        // Uses up most of the countdown, so that it would run out while the video plays.
        RunSeconds(8);
        Tap(form, "btn_revive");
        WatchVideo();
        RunSeconds(1);

        Assert.False(Hero.m_PlayerData.IsDead || IsOpen(UIFormId.GameOverForm));
        Assert.True(IsRunning);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("wait")]
    [InlineData("close the video")]
    public void EveryWayOfDecliningEndsInOneDefeat(string way)
    {
        var form = Fall();
        RunSeconds(2.1f);
        if (way == "skip") DoubleTap(form.Node["btn_skip"]);
        if (way == "wait") Host.Clock.Jump(TimeSpan.FromSeconds(10));
        if (way == "close the video")
        {
            Tap(form, "btn_revive");
            DeclineVideo();
        }

        RunSeconds(1.5f);
        Assert.True(IsOpen(UIFormId.GameOverForm));
        // An empty queue and a fail count of 1 show that the defeat was handled once, even when
        // skip is tapped twice.
        Assert.Empty(Game.m_popList);
        Assert.Equal(1, GameEntry.Setting.GetInt("FailCount:1"));
    }

    [Theory]
    [InlineData(UIFormId.ReviveForm, "btn_revive", "btn_skip")]
    [InlineData(UIFormId.DropForm, "btn_double", "btn_close")]
    [InlineData(UIFormId.ArtifactForm, "btn_both", "card_1")]
    public void AVideoThatFailsToStartGivesNothingAndLeavesAWayOut(UIFormId screen, string offer, string wayOut)
    {
        // The host takes its ad service when it is built, so the scripted one needs a restart.
        // Loaded is reported later, so that a video counts as ready and fails only when shown.
        var ads = new ScriptedAds { AnswerToShow = AdSignal.DisplayFailed };
        Restart(configure: host => host with { Outside = local => local with { Ads = ads } });
        Host.EnterHome();
        Start();
        ads.Report(AdSignal.Loaded);
        Game.AddPopUi(screen, 1);
        var form = Host.WaitFor<UGuiForm>(screen);
        RunSeconds(0.6f);
        // Measured with the popup already open, because DropForm grants its first loot on opening.
        var before = Gains();

        Tap(form, offer);
        Assert.True(Host.CanTap(form.Node[wayOut]));
        // Long enough for a revive countdown to run out; the failed video must still leave the
        // screen open and the game paused.
        RunSeconds(12);
        Assert.Equal((before, false), (Gains(), IsRunning));

        Tap(form, wayOut);
        Assert.False(IsOpen(screen));

        static (int, int, int) Gains() => (Game.m_ReviveTimes, Game.m_DropLoots.Count, Hero.m_ArtifactManager.GetArtifactList().Count);
    }

    [Fact]
    public void GoldThatStillWaitsForTheCounterIsPaid()
    {
        Start();
        var gold = Player.Gold;
        // 500 events of 2 gold make 1000, fired with no frame in between, so the counter is still
        // behind when the result opens. The lower bound below catches any coin lost.
        for (var kill = 0; kill < 500; kill++) GameEntry.Event.Fire(this, GameEventId.OnUpdateGold, 2);
        Pop<GameOverForm>(false);

        // The hero may have earned a little more meanwhile.
        Assert.InRange(Player.Gold - gold, 1000, 1050);
    }

    [Fact]
    public void AWinPaysOnceAndOpensTheNextChapterForGood()
    {
        Start();
        GameEntry.Setting.SetInt("FailCount:1", 2);
        var gold = Player.Gold;
        Game.m_Round = 12;
        // The result merges stacks of one id and sorts by id: 2 + 1 of item 3 become (3, 3), ahead
        // of (5, 4). The 10.2 gold below is rounded up to 11.
        Game.m_DropItems.AddRange([new(5, 4), new(3, 2), new(3, 1)]);
        Game.m_TotalGoldGot = 10.2f;
        var form = Pop<GameOverForm>(true);
        RunSeconds(1);
        Assert.Equal([(3, 3), (5, 4)], form.Node.GetAll<EquipItem>().Select(cell => (cell.idata!.Id, cell.idata.Num)));
        Assert.Equal((11, true, false), (Avatar.AddGold, Avatar.IsNewChapter, Avatar.IsMaxChapterAlready));

        var returns = Record(GameEventId.OnReturnMain);
        DoubleTap(form.Node["btn_return"]);
        Assert.Single(returns);

        ReturnHome();
        // Read after going home, so the gold, the opened chapter and the best round must have
        // outlived the run.
        Assert.Equal((gold + 11, 2, 12), (Player.Gold, Player.GetMaxChapter(), Player.GetBestRound(1)));
        Assert.Equal(0, GameEntry.Setting.GetInt("FailCount:1"));
    }

    /// <summary>
    /// With round 5 and two bosses set, a loss in chapter 1 records the 4 rounds completed and a
    /// win records 5. The lost run in chapter 7 records its 2 bosses instead. Winning chapter 1
    /// opens nothing new when chapter 3 is already open.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 4, false, 1)]
    [InlineData(1, 3, true, 5, false, 1)]
    [InlineData(7, 7, false, 2, false, 7)]
    [InlineData(8, 8, true, 5, true, 8)]
    public void TheResultRecordsRoundsOrBosses(int chapter, int highest, bool isWin, int best, bool isNewChapter, int chosen)
    {
        Player.SetBestRound(highest, 0);
        Player.Difficulty = chapter;
        Start(chapter);
        RunSeconds(3);
        (Game.m_Round, Game.m_boss_count) = (5, 2);

        // Past the queue, in which the chapter of bosses has level-ups waiting from the start.
        Host.Open<GameOverForm>(UIFormId.GameOverForm, isWin);

        Assert.Equal((best, isNewChapter, chosen), (Player.GetBestRound(chapter), Avatar.IsNewChapter, Player.Difficulty));
        Assert.Equal(chapter == Const.MaxChapter, Avatar.IsMaxChapterAlready);
        // The cast drops the fraction: a rate of 1.5 and a best time of 3 would give 4.
        Assert.Equal((int)(Game.m_ChapterConfig.ExpRate * Player.GetBestTime(chapter)), Avatar.AddExp);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(999, true)]
    public void QuittingPaysNothingAndOnlyAnEndlessRunShowsItsResult(int chapter, bool showsResult)
    {
        Start(chapter);
        var gold = Player.Gold;
        Game.m_TotalGoldGot = 50;
        DoubleTap(Pop<PauseForm>().Node["btn_quit"]);
        RunSeconds(1);

        // The gold stays the same although 50 was collected. An endless run is still inside the
        // game here, because its result screen is open.
        Assert.Equal((showsResult, showsResult, gold), (IsOpen(UIFormId.GameOverForm), Utils.IsInsideGame(), Player.Gold));
    }

    [Fact]
    public void APotionTakesTheFirstFreeSlotOnceAndIsNotSpent()
    {
        Player.SetBestRound(Const.MaxChapter, 0);
        for (var id = 1; id <= 3; id++) Avatar.PotionBag.AddPotionById(id, 2 - Avatar.PotionBag.GetPotionDataById(id).Num);
        var form = Open<PotionSelectForm>(UIFormId.PotionSelectForm);
        // In the steps, a potion already chosen is not taken twice, and a third finds no free
        // slot. Tapping the slot potion1, without the underscore, empties it, so potion 3 then
        // lands in the first slot and not behind potion 2.
        RunSeconds(0.5f);

        (string Button, int First, int Second)[] steps =
        [
            ("potion_1", 1, 0), ("potion_1", 1, 0), ("potion_2", 1, 2), ("potion_3", 1, 2),
            ("potion1", 0, 2), ("potion_2", 0, 2), ("potion_3", 3, 2),
        ];
        foreach (var (button, first, second) in steps)
        {
            Tap(form, button);
            Assert.Equal((first, second), (GameEntry.Setting.GetInt("potion1"), GameEntry.Setting.GetInt("potion2")));
        }

        // The two chosen potions show one left of two, while the bag itself still holds 2.
        Assert.Equal(2, form.Node.GetAll<Label>().Count(label => label.Text == "x1"));
        Assert.Equal(2, Avatar.PotionBag.GetPotionDataById(3).Num);
    }

    private static string Artifact(int id, int skill) =>
        $"Id={id} Rare=1 BuffSkill={skill} AbilityKey=A_AttackAddRate AbilityNum=5 Icon=whetstone Key=Artifact.Whetstone";

    private ReviveForm Fall()
    {
        Start();
        Hero.OnDie(canRevive: true);
        return Host.WaitFor<ReviveForm>(UIFormId.ReviveForm);
    }
}
