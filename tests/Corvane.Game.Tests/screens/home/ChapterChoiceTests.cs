/*
 * Checks how a chapter is chosen and described on the home screens: the start form's list, the
 * swiped picker, the overview of bosses and the milestone chest. Progress is set through Player
 * first, where SetBestRound(2, 0) is enough to open chapter 2. The tests then tap through the
 * forms and compare Player.Difficulty with what the labels and buttons show.
 */
namespace Corvane.Tests;

public sealed class ChapterChoiceTests : MenuTest
{
    private static MainPageForm Home => Form<MainPageForm>();

    [Fact]
    public void TheStartButtonPlaysTheChapterChosenInTheListAndCountsTheRun()
    {
        Player.SetBestRound(2, 0);
        Tap(Home, "btn_play");
        var start = Form<StartForm>();
        Assert.False(start.Node["actions/btn_potion"].IsActive);
        Tap(start, "btn_choose");
        // Chapter 3 is locked, so the choice stays at 1, a tip opens and the name remains hidden.
        Tap(start, "btn3");
        Assert.Equal((1, true), (Player.Difficulty, IsOpen(UIFormId.TipForm)));
        Assert.Equal("？", TextAt(start, "list/bg/btn3/name"));

        Tap(start, "btn2");
        Assert.Contains("Amberdune", TextAt(Home, "btn_chapter/title"));
        Tap(start, "btn_start");
        Host.RunUntil(() => IsOpen(UIFormId.GameForm));
        Assert.Equal(2, GameEntry.DataNode.GetInt(Constant.ProcedureData.ChapterId));
        Assert.Equal((1, 1), (Utils.GetTotalSetting(Const.TotalPlayTimes), Utils.GetDailySetting(Const.DailyPlayTimes)));
        Assert.False(start.IsOpen);
    }

    [Theory]
    [InlineData(10, "Best round: 6/6", "Survive 6 rounds and defeat\nKing Toadstool and Slime Queen.")]
    [InlineData(0, "Best round: 6/2", "Survive King Toadstool rounds and defeat\nSlime Queen and Sphinx.")]
    public void TheStartScreenDescribesTheChapter(int power, string best, string mission)
    {
        // The saved best of 9 is shown as 6, the WaveRound. The number after the slash is
        // WaveRound at power 10 and KillBossNum at power 0. The drop weights 6,3,1,0 add up to 10,
        // giving 60%, 30% and 10%; the zero weight gets no visible label.
        TestTables.Add<DRChapter>($"Id=1 Name=Chapter.1 TotalPower={power} WaveRound=6 KillBossNum=2 BossDropRate=6,3,1,0");
        TestTables.Add<DRMonster>("Id=9000 Type=2 ChapterList=1 Prefab=sphinx Icon=sphinx");
        Player.SetBestRound(1, 9);
        var start = Open<StartForm>(UIFormId.StartForm);

        Assert.Equal(best, TextAt(start, "best"));
        Assert.EndsWith(mission, TextAt(start, "bg/mission"));
        var loot = start.Node.GetAll<Label>().Where(label => label.Node is { Name: "value", IsActive: true });
        Assert.Equal(["60.0%", "30.0%", "10.0%"], loot.Select(label => label.Text));
    }

    [Fact]
    public void ThePickerChoosesOnlyAnOpenChapterAndOnlyOnEnter()
    {
        Player.SetBestRound(2, 0);
        var picker = Form<MainForm>().Node["chapter_select"].Get<ChapterSelectView>();
        Tap(Home, "btn_chapter", frames: 40);
        Swipe();
        Swipe();
        Assert.Contains("Frostveil", TextAt(picker, "title"));
        Assert.False(picker.Node["btn_enter"].IsActive);
        Tap(picker, "btn_close");
        // Looking at a page changes nothing until Enter is tapped. The picker reopens at the
        // chosen chapter, so a single swipe then reaches chapter 2.
        Assert.Equal(1, Player.Difficulty);

        Tap(Home, "btn_chapter", frames: 40);
        Swipe();
        Tap(picker, "btn_enter");
        Assert.Equal((2, false), (Player.Difficulty, picker.Node.IsActive));

        void Swipe()
        {
            Host.Drag(picker.Node["pages"], new(-300, 0));
            RunSeconds(0.5f);
        }
    }

    [Fact]
    public void TheOverviewTicksBeatenBossesOfOpenChaptersAndPutsThemFirst()
    {
        // The slime queen also guards chapter 6, which is locked.
        Player.UnlockBoss(152);
        Tap(Home, "btn_chapters");
        Assert.Equal([true, false], Ticks(1));
        // Beating the boss counts for chapter 1, but the locked chapter 6 shows no tick for the
        // same boss.
        Assert.Equal([false, false], Ticks(6));

        static IEnumerable<bool> Ticks(int chapter) =>
            Form<DifficultyForm>().Node[$"list/diff_{chapter}/bosses"].Children.Select(icon => icon["done"].IsActive);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void OnlyTheFirstUnclaimedMilestoneLightsTheChest(int bestRound, bool isLit)
    {
        // Milestone 1 is claimed below, which makes 2 the first unclaimed one. At round 19 the
        // chest stays dark, even though milestone 3 asks for just round 1; at 20 it lights up.
        TestTables.Put<DRRoundReward>(
            "Id=1 ChapterID=1 RoundID=5 RecordID=1", "Id=2 ChapterID=1 RoundID=20 RecordID=2", "Id=3 ChapterID=1 RoundID=1 RecordID=3");
        Player.AddChapterBox(1);
        Player.SetBestRound(1, bestRound);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot);
        Run(2);
        Assert.Equal(isLit, Home.Node["btn_box/ready"].IsActive);
    }

    private static string TextAt(Component screen, string path) => screen.Node[path].Get<Label>().Text;
}
