/*
 * Taps through the talent page in simulated time and checks that an upgrade is paid for once,
 * raises one level and reaches the hero of a run. The constructor sets a best round and opens the
 * page for each test. Where a test changes talent levels directly, it goes to the main screen and
 * back so that the page is shown with the new state. Page looks its form up at each use, so it
 * stays right after such a trip.
 */
namespace Corvane.Tests;

public sealed class TalentScreenTests : RewardScreenTest
{
    public TalentScreenTests()
    {
        Player.SetBestRound(2, 0);
        Visit("talent");
    }

    private static TalentPageForm Page => Form<TalentPageForm>();

    private static int Levels => Avatar.TalentInfo.TalentLvs.Sum();

    [Fact]
    public void AnUpgradeIsPaidOnceAndRaisesATalentBelowItsMaximum()
    {
        // Talent 7 is the only one left below its maximum, so the upgrade can land nowhere else
        // and its level must go from 2 to 3.
        foreach (var talent in Tables.Get<DRTalent>().Rows) Avatar.TalentInfo.SetLv(talent.Id, talent.Id == 7 ? 2 : talent.MaxLv);
        Visit("main");
        Visit("talent");
        var price = Talents.Price;
        // One coin short: the tap must take nothing.
        Player.Gold = price - 1;
        Tap(Page, "btn_upgrade");
        Assert.Equal(price - 1, Player.Gold);

        // Starting from three prices makes a second charge visible: 3 - 1 leaves 2, a double
        // payment would leave 1.
        Player.Gold = 3 * price;
        Tap(Page, "btn_upgrade");
        // Leaves and returns before the upgrade has run its course; the button must still be
        // locked, or a second tap could pay again.
        Visit("main");
        Visit("talent");
        Assert.False(Page.Node["layout/btn_upgrade"].Get<Button>().Interactable);
        RunSeconds(2);

        Assert.Equal((2 * price, 3), (Player.Gold, Avatar.TalentInfo.GetLv(7)));
        Assert.Contains(Form<TalentUpgradeForm>().Node.GetAll<Label>(), label => label.Text == "+0.09%");
        Assert.Equal("lv3/30", Page.Node["board/talents/talent_item_7/level"].Get<Label>().Text);

        ReturnHome();
        Host.StartRun(1);
        Assert.Equal(0.09f, Utils.GetPlayer()!.GetTotalProperty(0, Property.A_HpRecoverRate), precision: 4);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("run")]
    [InlineData("quit")]
    public void AnInterruptedRouletteStillRaisesOneLevel(string how)
    {
        Player.Gold = Talents.Price;
        Tap(Page, "btn_upgrade");
        Interrupt(how, Page);
        // The gold covered exactly one upgrade and the levels began at zero, so (0, 1) rules out
        // both a refund and a second level.
        Assert.Equal((0, 1), (Player.Gold, Levels));
    }

    [Fact]
    public void TheFreeUpgradeComesBackAfterItsCoolDown()
    {
        Tap(Page, "btn_ad");
        WatchVideo();
        RunSeconds(4);
        Assert.Equal(1, Levels);
        Tap(Form<TalentUpgradeForm>(), "btn_close");

        // The passes add up: the first stops 20 seconds short, which leaves room for the few
        // seconds already run, and the second completes the cool-down.
        foreach (var (seconds, isOffered) in new[] { (Const.AdTalentCd - 20, false), (20, true) })
        {
            Visit("main");
            Pass(seconds);
            Visit("talent");
            Assert.Equal(isOffered, Shows(Page, "btn_ad"));
        }
    }

    [Fact]
    public void WithEveryTalentAtItsCapNoFreeUpgradeIsOffered()
    {
        Utils.IncTotalSetting(Const.TotalPlayTimes);
        foreach (var talent in Tables.Get<DRTalent>().Rows) Avatar.TalentInfo.SetLv(talent.Id, talent.MaxLv);
        Visit("main");
        Visit("talent");

        // A video is ready, so its absence cannot be the reason for the hidden button.
        Assert.True(GameEntry.AdMgr.CheckRewardedVideo(RewardedVideoPos.Talent));
        Assert.False(Shows(Page, "btn_ad"));
        Assert.False(Form<MainForm>().Node["tabs/red_talent"].IsActive);
    }
}
