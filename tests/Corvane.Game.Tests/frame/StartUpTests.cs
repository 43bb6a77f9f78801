/*
 * Runs the game's start from boot to menu, battle and back, and the ways in which it can fail.
 * Most tests prepare tables, settings or the data folder, restart the host where the change must
 * be seen at boot, and then advance frames until a screen opens or an exception comes out. Data
 * written before a restart is still there after it, unless the callback passed to Restart damages
 * or deletes it.
 */
namespace Corvane.Tests;

public class StartUpTests : GameTest
{
    [Fact]
    public void TheChainLeadsToTheMenuIntoABattleAndBack()
    {
        EnterMenu();
        Assert.Equal(1, GameEntry.ResMgr.GetLoadPercent());
        Assert.All([UIFormId.MainForm, UIFormId.GuideForm, UIFormId.MainPageForm], id => Assert.True(IsOpen(id)));

        var menu = GameEntry.Procedure.Get<ProcedureMain>();
        // Chapter 12345 has no row yet, so the menu stays the current procedure. The same call
        // succeeds once the row is added below.
        menu.EnterGame(12345);
        Run(5);
        Assert.Same(menu, GameEntry.Procedure.Current);

        // One page is open and the other only just asked for when the menu is left.
        Open<UGuiForm>(UIFormId.TalentPageForm);
        GameEntry.UI.OpenUIForm(UIFormId.ShopPageForm);
        TestTables.Add<DRChapter>("Id=12345 Mode=0");
        menu.EnterGame(12345);
        Host.RunUntil(() => IsOpen(UIFormId.GameForm));
        Run(5);
        Assert.Null(GameEntry.GameMgr.m_GameMain);
        // Covers both pages: the open one is closed, and the one still loading must not turn up
        // after the menu is gone.
        Assert.DoesNotContain(GameEntry.UI.OpenScreens, screen => screen.Group!.Name == "Page");
        Assert.False(IsOpen(UIFormId.MainForm));

        // With ENDLESS recorded as the mode, the return to the menu is expected to bring up
        // EventPageForm.
        GameEntry.DataNode.SetInt(Constant.ProcedureData.GameMode, (int)GameMode.ENDLESS);
        // Stands for a tween left over from the battle, which must not live on into the menu.
        var delay = Tween.Delay(5, () => { });
        GameEntry.Event.Fire(this, GameEventId.OnReturnMain);
        EnterMenu();
        Assert.False(delay.IsAlive);
        Assert.False(IsOpen(UIFormId.GameForm));
        Assert.True(IsOpen(UIFormId.EventPageForm));
    }

    [Fact]
    public void AFirstStartBeginsWithTheStory()
    {
        // With the data folder deleted the game finds no earlier progress, so the story comes
        // before the login.
        Host.Restart(() => Directory.Delete(Host.Services.DataDir, recursive: true));
        Host.RunUntil(() => IsOpen(UIFormId.StoryForm));
        Assert.False(IsOpen(UIFormId.LoginForm));

        GameEntry.Event.Fire(this, GameEventId.OnStoryEnd);
        Run(2);
        Assert.True(IsOpen(UIFormId.LoginForm));
    }

    /// <summary>
    /// An empty setting leaves the choice to the device and stays empty. A device language that is
    /// not supported becomes English, which is stored. A stored name wins over the device, but only
    /// in its exact spelling: "japanese" is passed over and left as it was.
    /// </summary>
    [Theory]
    [InlineData(Language.Japanese, "", Language.Japanese, "")]
    [InlineData(Language.Other, "", Language.English, "English")]
    [InlineData(Language.English, "Japanese", Language.Japanese, "Japanese")]
    [InlineData(Language.ChineseTraditional, "japanese", Language.ChineseTraditional, "japanese")]
    public void TheStoredLanguageGoesBeforeTheDevices(Language device, string stored, Language used, string storedAfter)
    {
        GameEntry.Setting.SetString(Constant.Setting.Language, stored);
        Restart(configure: services => services with { SystemLanguage = device });
        Assert.Equal((used, storedAfter), (GameEntry.Localization.Language, GameEntry.Setting.GetString(Constant.Setting.Language)));
    }

    [Fact]
    public void ADamagedSaveIsRestoredAndThePlayerTold()
    {
        Utils.IncTotalSetting("runs", 3);
        // Overwriting the database makes it unreadable at the next boot, so the 3 can only come
        // from the backup.
        Restart(() => File.WriteAllText(Path.Combine(Host.Services.DataDir, SettingsStore.FileName), "This is no database at all."));
        Assert.Equal(3, Utils.GetTotalSetting("runs"));
        Assert.Contains("backup was restored", Assert.Single(Host.Notices));
    }

    [Fact]
    public void ASecondCopyIsRefusedAndLeavesTheFirstRunning()
    {
        // The second host gets the same services and so the same data folder, which the first one
        // holds. Entering the menu afterwards shows that the refusal did no harm to the first.
        Assert.Throws<FolderInUseException>(() => new GameHost(Host.Services));
        EnterMenu();
    }

    /// <summary>
    /// Each row breaks one thing the start needs and gives the words by which the player's error
    /// message must name it.
    /// </summary>
    [Theory]
    [InlineData("scene row", "no row")]
    [InlineData("scene", "Scenes/Nowhere")]
    [InlineData("screen", "NoSuchForm")]
    [InlineData("content", "nothing-here")]
    public void WhatCannotBeLoadedEndsTheGameWithItsName(string missing, string named)
    {
        List<string> shown = [];
        Restart(configure: services => services with { ShowError = shown.Add });
        // Put leaves Login as the table's one row, so the next scene has none; Add below instead
        // gives scene 2 a row whose asset does not exist.
        if (missing == "scene row") TestTables.Put<DRScene>("Id=1 AssetName=Login");
        if (missing == "scene") TestTables.Add<DRScene>("Id=2 AssetName=Nowhere");
        if (missing == "screen") TestTables.Add<DRUIForm>("Id=101 AssetName=NoSuchForm UIGroupName=Frame");
        if (missing == "content") Host.Restart(configure: services => services with { ContentDir = "nothing-here" });

        // Thirty seconds is an upper limit: the exception must come out of the frame loop within
        // it.
        Assert.Throws<ModuleException>(() => RunSeconds(30));
        Assert.Contains(named, Assert.Single(shown));
    }

    [Fact]
    public void AnErrorInMidFrameSavesNothingOfThatFrame()
    {
        Utils.IncTotalSetting("gold", 10);
        // This frame ends normally and so stores the 10. The next one takes 10 off and then
        // throws, and the restart must find 10, not 0.
        Run();
        Tween.Delay(0, () =>
        {
            Utils.IncTotalSetting("gold", -10);
            throw new InvalidOperationException("Before the goods were handed over.");
        });
        Assert.Throws<InvalidOperationException>(() => Run());

        Restart();
        Assert.Equal(10, Utils.GetTotalSetting("gold"));
    }

    [Fact]
    public void EveryBootOfASeedIsTheSame()
    {
        // Sampling draws random numbers and a serial id itself, so it is done once per boot, at
        // the same point. The frame count shows that the boot took equally long.
        static string Sample()
        {
            List<int> list = [.. Enumerable.Range(0, 20)];
            list.Shuffle();
            return $"{string.Join(',', list)} {Utils.GetRandomString(8)} {GameEntry.Entity.GenerateSerialId()} {Time.FrameCount}";
        }

        var first = Sample();
        Restart(() => Directory.Delete(Host.Services.DataDir, recursive: true));
        Assert.Equal(first, Sample());
    }

    [Fact]
    public void EveryScreenIdHasARowWithAKnownGroupAndAClass()
    {
        // Catches a screen id added without its table row, or a row naming an unknown group or
        // class, which would otherwise show when the screen is first opened.
        foreach (var id in Enum.GetValues<UIFormId>().Except([UIFormId.Undefined]))
        {
            var row = Tables.Row<DRUIForm>((int)id);
            Assert.True(row is not null, $"UIForm.tsv has no row {(int)id} for {id}.");
            Assert.True(GameEntry.UI.GetGroup(row.UIGroupName) is not null, $"{id} opens in {row.UIGroupName}, which is no group.");
            var isScreen = GameEntry.Resource.Contains(AssetUtility.GetUIFormAsset(row.AssetName));
            Assert.True(isScreen, $"{id} names {row.AssetName}, which is no public class derived from UGuiForm.");
        }
    }
}
