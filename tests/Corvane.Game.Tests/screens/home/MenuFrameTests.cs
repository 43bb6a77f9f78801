/*
 * Exercises the main menu's frame: its tabs, gold counter, popup queue, offline offer and talent
 * badge. Tests first set player state, then tap a tab or call Reenter so that the frame opens
 * again with that state. Results are read from two screen groups: "Page" holds the tab pages and
 * "AutoPopup" the queued popups. Timing matters throughout, because switches, fades and counting
 * run over several frames.
 */
namespace Corvane.Tests;

public sealed class MenuFrameTests : MenuTest
{
    /// <summary>
    /// Enough frames for a tab switch to finish and leave one page; 5 frames into a switch both
    /// pages are still open.
    /// </summary>
    private const int SwitchFrames = 35;

    private static MainForm Frame => Form<MainForm>();

    private static IReadOnlyList<ScreenLogic> Pages => GameEntry.UI.GetGroup("Page")!.Screens;

    private static ScreenLogic? Popup => GameEntry.UI.GetGroup("AutoPopup")!.Current;

    [Theory]
    [InlineData("btn_talent", 1, UIFormId.TalentPageForm, -144)]
    [InlineData("btn_event", 2, UIFormId.EventPageForm, 144)]
    public void ATabOpensWhenItsChapterIsCleared(string tab, int chapter, UIFormId page, float markerX)
    {
        // Round 0 of the chapter itself is not enough to clear it. The same value for the next
        // chapter is, so chapter 1 counts as cleared once chapter 2 has a best round.
        Player.SetBestRound(chapter, 0);
        Tap(Frame, tab);
        Assert.Equal("TID_UNLOCK_TIP".Localized(chapter), Form<TipForm>().Node.GetAll<Label>().Single().Text);
        Assert.IsType<MainPageForm>(Assert.Single(Pages));

        Player.SetBestRound(chapter + 1, 0);
        Tap(Frame, tab, SwitchFrames);
        Assert.Same(GameEntry.UI.GetUIForm(page), Assert.Single(Pages));
        Assert.Equal(new(markerX, 88), Frame.Node["tabs/marker/bg"].AnchoredPosition);
    }

    [Fact]
    public void ASwitchLeavesOnePageInTheMiddleEvenIfThatMustLoadFirst()
    {
        // Long enough for the pool to drop the preloaded pages.
        RunSeconds((float)ScreenModule.PoolSeconds + 1);
        // The repeated btn_main covers a tap on the tab already on show, which must keep its page.
        foreach (var tab in (string[])["btn_equip", "btn_shop", "btn_main", "btn_main", "btn_equip", "btn_main"])
        {
            Tap(Frame, tab, SwitchFrames);
            Assert.Equal(Vector2.Zero, Assert.Single(Pages).Node.AnchoredPosition);
        }

        // Five frames leave the switch halfway, with two pages open. The shop tap that falls into
        // it is ignored, so the equip page remains.
        Tap(Frame, "btn_equip", frames: 5);
        Assert.Equal(2, Pages.Count);
        Host.Tap(Frame.Node["tabs/btn_shop"].ViewRect().Center);
        Run(SwitchFrames);
        Assert.IsType<EquipPageForm>(Assert.Single(Pages));
    }

    [Fact]
    public void TheGoldOfARunIsCountedUp()
    {
        (Player.Gold, Avatar.AddGold) = (1000, 25);
        Reenter();
        var label = Frame.Node["header/gold/text"].Get<Label>();
        // The label starts out with the full 1000, so recording waits until the count has set in.
        Host.RunUntil(() => label.Text != "1000");
        List<string> shown = [];
        for (var frame = 0; frame < 70; frame++, Run()) shown.Add(label.Text);

        // The count starts at 1000 - 25 = 975 and climbs in ten steps of 2.5, with halves shown
        // rounded up: 977.5 as 978, 982.5 as 983. Distinct drops the frames on which the text
        // stood still.
        Assert.Equal("975 978 980 983 985 988 990 993 995 998 1000", string.Join(' ', shown.Distinct()));
        Assert.Equal(0, Avatar.AddGold);
    }

    [Theory]
    [InlineData("btn_later", false)]
    [InlineData("btn_rate", true)]
    public void PopupsComeOneAtATimeAndTheRatingRequestMovesTheQueueOn(string answer, bool isRated)
    {
        (Player.Level, Avatar.IsNewChapter, Avatar.IsNewAccountLv) = (5, true, true);
        Reenter();
        RunSeconds(1.2f);
        // This extra NewChapterForm has to wait behind the popups due from the player's state, so
        // it comes last, and the check after it must not open a second popup beside the first.
        Frame.AddMainPopUi(UIFormId.NewChapterForm);
        Frame.CheckMainPopUi(checkGuide: true);

        Dismiss<NewChapterForm>("btn_close");
        Dismiss<NewLvForm>("btn_close");
        Dismiss<RateRequestForm>(answer);
        Dismiss<NewChapterForm>("btn_close");
        Assert.Equal(isRated, GameEntry.Setting.GetBool("RateGame"));
        Assert.Equal(1, GameEntry.Setting.GetInt("request_notify"));
        Assert.True(Host.CanTap(Form<MainPageForm>().Node["btn_play"]));

        // Demands that the group holds a single popup of the expected type before tapping, which
        // proves both order and "one at a time". The 60 frames let it close and the next one open.
        void Dismiss<T>(string button) where T : UGuiForm =>
            Tap(Assert.IsType<T>(Assert.Single(GameEntry.UI.GetGroup("AutoPopup")!.Screens)), button, frames: 60);
    }

    [Fact]
    public void NoPopupFollowsThePlayerIntoABattle()
    {
        Avatar.IsNewAccountLv = true;
        Reenter();
        Host.StartRun(1);
        RunSeconds(1);
        Assert.Null(Popup);
        // The flag must survive, so that the new level's popup is not used up by a run that began
        // before it could show.
        Assert.True(Avatar.IsNewAccountLv);
    }

    [Theory]
    [InlineData(598, false)]
    [InlineData(600, true)]
    public void TenMinutesAwayBringTheOfflineReward(int seconds, bool isOffered)
    {
        Host.SetFocus(false);
        // The clock jumps while the focus is lost, so the time away is found when it returns: 600
        // seconds are enough, 598 are not.
        Host.Clock.Jump(TimeSpan.FromSeconds(seconds));
        Host.SetFocus(true);
        Run(FadeFrames);
        Assert.Equal(isOffered, IsOpen(UIFormId.OfflineRewardForm));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheTalentBadgeWantsMoreGoldThanTheNextTalentCosts(int surplus, bool isShown)
    {
        Utils.IncTotalSetting(Const.TotalPlayTimes);
        // Stamping the free talent as just taken leaves the gold to decide the badge. A balance
        // equal to the cost shows none; one more gold does.
        GameEntry.Setting.SetInt("last_free_talent", Utils.GetNow());
        Player.SetBestRound(2, 0);
        Player.Gold = Tables.Require<DRTalentLevel>(1).Golds + surplus;
        Run(2);
        Assert.Equal(isShown, Frame.Node["tabs/red_talent"].IsActive);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("close")]
    [InlineData("quit")]
    public void TheNewLevelsGoldIsPaidExactlyOnce(string ending)
    {
        (Player.Level, Player.Gold) = (4, 0);
        var popup = Host.Open<NewLvForm>(UIFormId.NewLvForm);
        if (ending == "wait") RunSeconds(1);
        // The "wait" case also passes through the else branch, so a close that follows the payment
        // must not pay again.
        if (ending == "quit") ReturnHome();
        else Tap(popup, "btn_close", frames: 60);
        Assert.Equal(Tables.Require<DRAccountLevel>(4).Coin, Player.Gold);
    }

    /// <summary>Opens the frame anew, as the return from a run does.</summary>
    private static void Reenter()
    {
        GameEntry.UI.CloseUIForm(UIFormId.MainForm);
        GameEntry.UI.OpenUIForm(UIFormId.MainForm, GameEntry.Procedure.Current);
    }
}
