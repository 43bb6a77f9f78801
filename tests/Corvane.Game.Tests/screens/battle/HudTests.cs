/*
 * Checks what the battle screen shows and does: joystick, gold, boss track and alert, potions,
 * arena map, damage numbers and gain icons. Tests enter a run through Start, change the game
 * directly or fire its events, run some frames and read the nodes under Hud. Tables and settings
 * that a run reads at its beginning are set before Start. Numbers lists the damage labels now on
 * show, in order.
 */
namespace Corvane.Tests;

public sealed class HudTests : GameTest
{
    private const int Healing = 1;
    private const int Fury = 3;

    private static GameBase Game => GameEntry.GameMgr.m_GameMain!;

    private static PlayerItem Hero => Game.m_Player!;

    private static Node Hud => Form<GameForm>().Node;

    private static bool IsRunning => GameEntry.GameMgr.IsGameRunning();

    /// <summary>
    /// Filtered by IsRunning, because labels that are not on show must not count.
    /// </summary>
    private static Label[] Numbers => [.. Form<HpBarItem>().Node["damage"].GetAll<Label>().Where(label => label.IsRunning)];

    [Fact]
    public void TheJoystickWalksTheHeroAndSeveralTapsQueueOnePause()
    {
        Start();
        Host.Drag(Hud["joystick"].Get<Joystick>().Ring, new(90, 0), frames: 30);
        Assert.True(Hero.Node.Position is { X: > 100, Y: > -1 and < 1 });

        for (var i = 0; i < 3; i++) Host.Input.Tap(Hud["btn_pause"].ViewRect().Center);
        Host.WaitFor<UGuiForm>(UIFormId.PauseForm);
        // The extra taps must leave nothing queued, or a second pause would open after the first
        // is closed.
        Assert.Empty(Game.m_popList);
    }

    [Fact]
    public void GoldIsCountedOneAmountAStepAndNoneIsLeftForThePayout()
    {
        Start();
        for (var i = 0; i < 10; i++) GameEntry.Event.Fire(this, GameEventId.OnUpdateGold, 3);
        Run(3);
        // Two of the ten amounts have been counted after three steps: 2 * 3 = 6. CountQueuedGold
        // then takes the other eight at once, 6 + 24 = 30.
        Assert.Equal((6, "6"), (Game.m_TotalGoldGot, TextAt("gold/text")));

        Form<GameForm>().CountQueuedGold();
        Assert.Equal(30, Game.m_TotalGoldGot);
    }

    [Fact]
    public void TheTrackAndTheTipFollowTheRounds()
    {
        Start();
        RunSeconds(1);
        var (chapter, bosses) = (Game.m_ChapterConfig, Hud["chapter/track/bosses"]);
        Assert.Equal(chapter.BossRound.Count, bosses.Children.Count(marker => marker.IsActive));
        // One second of the time before the boss round has passed. With an interval of 10 and a
        // boss in round 4 it would read 10 * 3 - 1 = 29. The angle brackets are the ends of the
        // text's markup tags.
        Assert.Contains($">{chapter.GenerateInterval * (chapter.BossRound[0] - 1) - 1}<", TextAt("next_boss/text"));

        Game.ForceSetRound(chapter.BossRound[0]);
        // Long enough for the alert to end, since it holds the game while it shows.
        RunSeconds(3);
        Assert.Equal(bosses["boss_1"].Position, Hud["chapter/track/handle"].Position);
        Assert.False(Hud["next_boss"].IsActive || bosses["boss_1/done"].IsActive);

        // A boss is marked as done when its round is over, not when it begins.
        Game.ForceSetRound(Game.m_Round + 1);
        Run();
        Assert.True(bosses["boss_1/done"].IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBossAlertHoldsTheGameUntilItEndsOrTheFocusReturns(bool refocus)
    {
        Start();
        Game.ForceSetRound(Game.m_ChapterConfig.BossRound[0]);
        RunSeconds(1);
        Assert.True(Hud["alert"].IsActive && !IsRunning);

        // Getting the focus back ends the alert within a frame; left alone, it is over 2.1 seconds
        // after the round was set.
        if (refocus) Refocus();
        else RunSeconds(1.1f);
        Assert.True(!Hud["alert"].IsActive && IsRunning);
    }

    [Fact]
    public void ABossAlertNeverResumesTheGameUnderAPopup()
    {
        Start();
        Game.AddPopUi(UIFormId.PauseForm);
        Host.RunUntil(() => !IsRunning);
        Game.ForceSetRound(Game.m_ChapterConfig.BossRound[0]);
        // Longer than an alert lasts. Neither its end nor the returning focus may start the game
        // while the pause screen is open.
        RunSeconds(3);
        Refocus();
        Assert.False(IsRunning);

        GameEntry.UI.CloseUIForm(UIFormId.PauseForm);
        GameEntry.GameMgr.ResumeGame();
        Run();
        // The alert was held back, not lost: it appears once the game resumes.
        Assert.True(Hud["alert"].IsActive);
    }

    [Fact]
    public void PotionsWorkOnceAtTheirLevelAndTheLastOneLeavesTheLoadout()
    {
        EnterMenu();
        // Values grow per level above the first. Healing at level 3 gives 20 + 2 * 5 = 30 percent,
        // and fury at level 2 lasts 3 + 1 * 2 = 5 seconds.
        TestTables.Put<DRPotion>(
            $"Id={Healing} Icon=healing AddHp=20 LevelNumAdd=5", $"Id={Fury} Icon=fury AddState=301 StateTime=3 LevelTimeAdd=2");
        var bag = GameEntry.Avatar.PotionBag;
        var (healing, fury) = (bag.GetPotionDataById(Healing), bag.GetPotionDataById(Fury));
        (healing.Num, healing.Lv, fury.Num, fury.Lv) = (1, 3, 2, 2);
        GameEntry.Setting.SetInt("potion1", Healing);
        GameEntry.Setting.SetInt("potion2", Fury);
        Start();
        // States on the hero at the start of a run could swallow the damage that follows.
        Hero.m_StateManager.RemoveAllState();
        Run(2);
        Hero.OnDamage(0.85f * Hero.m_PlayerData.HpMax, default, Knockback.None);
        Run(30);
        Assert.True(Hud["low_health"].IsActive);

        Host.Tap(Hud["potion1"]);
        Host.Tap(Hud["potion2"]);
        Run(30);
        // 0.15 of the health was left, and the potion adds 0.30.
        Assert.Equal(0.45, Hero.m_PlayerData.Hp / Hero.m_PlayerData.HpMax, 0.001);
        Assert.Equal("5s", TextAt("layout/fury/Text"));
        // Both buttons are gone after one use, though a second fury potion is still in the bag.
        Assert.False(Hud["potion1"].IsActive || Hud["potion2"].IsActive || Hud["low_health"].IsActive);
        Assert.Equal((0, 1), (healing.Num, fury.Num));
        // The used-up potion's slot is set to 0, while fury keeps its own. The default of -1 tells
        // a missing setting from an emptied one.
        Assert.Equal((0, Fury), (GameEntry.Setting.GetInt("potion1", -1), GameEntry.Setting.GetInt("potion2", -1)));
    }

    [Fact]
    public void AnArenaHasAMapThatKeepsItsFallenBosses()
    {
        Start(chapter: 6);
        Hero.Node.Position = new(200, 0, 0);
        // Placed on the arena's left edge, so its pin must lie on the left edge of the map.
        Game.CreateMonster(651, new(-Game.Arena!.Value.Width / 2, 0, 0));
        Run(3);
        // Hiding the entity removes the boss from the field, yet its pin stays and gets the cross.
        GameEntry.Entity.HideEntity(GameEntry.Entity.GetAll<MonsterItem>().Single(monster => monster.m_MonsterData.IsBoss));
        Run(2);

        var pin = Assert.Single(Hud["map/pins/bosses"].Children);
        Assert.Equal(-Hud["map"].Size.X / 2, pin.AnchoredPosition.X, 3f);
        Assert.True(pin["x"].IsActive && !Hud["chapter"].IsActive);
        // The hero stands at x = 200, and the bar must be centred over that point in the view.
        Assert.Equal(World.Current.MainCamera!.WorldToView(new(200, 0)).X, Form<HpBarItem>().Node.ViewRect().Center.X, 0.5);
    }

    [Fact]
    public void EqualHitsCloseTogetherShareANumber()
    {
        Start();
        Hit(50);
        Hit(50, x: 250, times: 4);
        Hit(50, x: 500);
        Hit(123);
        Run(4);
        // The shown count stops at three: 1 + 4 + 1 hits of 50 read x3. The hit at 500 joins too,
        // though it is far from the first, because the one at 250 lies between them.
        Assert.Equal(["50(x3)", "123"], Numbers.Select(label => label.Text));

        Hit(123, x: 299, times: 2);
        Hit(123, x: 300, critical: true);
        Run(4);
        // The hit at 299 joins, and 1 + 2 gives x3. The critical one at 300 gets a number of its
        // own.
        Assert.Equal(["50(x3)", "123(x3)", "123!"], Numbers.Select(label => label.Text));

        // One that has gone takes no more hits.
        Host.RunUntil(() => Numbers.Length == 0);
        Hit(50);
        Run(4);
        Assert.Equal(["50"], Numbers.Select(label => label.Text));
    }

    [Theory]
    [InlineData(50, 1, "50", 26 / 30f, 18)]
    [InlineData(1000, 1, "1000", 31 / 30f, 28)]
    [InlineData(int.MaxValue, 2, "!", 1.5f, 60)]
    public void ANumbersSizeAndLifeGrowWithItsDamage(int value, int times, string text, float scale, int steps)
    {
        Start();
        Hit(value, times: times);
        Host.RunUntil(() => Numbers.Length > 0);
        Assert.Equal((text, scale), (Numbers[0].Text, Numbers[0].Node.LocalScale.X));

        // The number is still there after this many steps and gone one step later; 50 lasts 18,
        // and 1000 lasts 28.
        Run(steps);
        Assert.Single(Numbers);
        Run();
        Assert.Empty(Numbers);
    }

    [Fact]
    public void NumbersCanBeSwitchedOff()
    {
        // Set before the run begins.
        GameEntry.Setting.SetBool(SettingForm.ShowDamageKey, false);
        Start();
        Hit(50);
        Run(6);
        Assert.Empty(Numbers);
    }

    /// <summary>
    /// For a skill gain, id 0 shows the fusion picture instead of a skill's own.
    /// </summary>
    [Theory]
    [InlineData(GameEventId.OnGetSkillAnim, 51, "Skill/ember_bolt")]
    [InlineData(GameEventId.OnGetSkillAnim, 101, "Skill/might")]
    [InlineData(GameEventId.OnGetSkillAnim, 0, "Skill/Fusion")]
    [InlineData(GameEventId.OnSkinPieceChange, 102, "Skin/piece_frostwitch")]
    public void AGainShowsItsPictureAndSinksIntoTheHero(GameEventId gain, int id, string picture)
    {
        Start();
        var icon = Form<HpBarItem>().Node["icon"].Get<Image>();
        GameEntry.Event.Fire(this, gain, id);
        RunSeconds(0.5f);
        Assert.Equal((true, Pictures.Load(picture)), (icon.IsRunning, icon.Sprite));

        RunSeconds(0.6f);
        // The icon has gone 1.1 seconds after the event, and the reward effect has taken its
        // place.
        Assert.False(icon.IsRunning);
        Assert.Contains(GameEntry.Entity.GetAll<MonsterMagicfieldItem>(), effect => effect.m_Config.Id == FieldId.Reward);
    }

    private static string TextAt(string path) => Hud[path].Get<Label>().Text;

    private void Hit(int value, float x = 0, int times = 1, bool critical = false) =>
        GameEntry.Event.Fire(this, new DamageEvent(new(x, 0, 0), value, 0, critical, times));

    private void Start(int chapter = 1)
    {
        Host.EnterHome();
        Host.StartRun(chapter);
        // Gives the battle screen time to open before a test reads it.
        Run(2);
    }

    private void Refocus()
    {
        // The focus has to be lost first, so that getting it back is a change the game can notice.
        Host.SetFocus(false);
        Host.SetFocus(true);
        Run();
    }
}
