/*
 * Claims chapter milestones through the box view on the main frame and checks that rewards are
 * paid and recorded once. The constructor sets the reward rows and the best round before it opens
 * the box, so both tests start with round 4 claimable and round 5 still out of reach.
 */
namespace Corvane.Tests;

public class MilestoneTests : MenuTest
{
    private readonly ChapterBoxView m_Box;

    public MilestoneTests()
    {
        // The first row pays 5 of item 2 and 30 gold.
        TestTables.Put<DRRoundReward>(
            "Id=1 ChapterID=1 RoundID=4 RecordID=101 Reward1=3,2,5 Reward2=1,0,30",
            "Id=2 ChapterID=1 RoundID=5 RecordID=102 Reward1=3,2,100");
        Player.SetBestRound(1, 4);
        Tap(Form<MainPageForm>(), "btn_box");
        m_Box = Form<MainForm>().Node.GetAll<ChapterBoxView>().Single();
    }

    [Fact]
    public void AReachedMilestoneIsPaidAndTheNextOneWaits()
    {
        Tap(m_Box, "btn_claim", frames: 60);
        Assert.Equal((5, 30), (Avatar.ItemBag.GetCount(2), Player.Gold));
        Assert.False(m_Box.Node["buttons"].IsActive);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("close")]
    [InlineData("quit")]
    public void ADoubledMilestoneIsPaidAndRecordedOnce(string ending)
    {
        Tap(m_Box, "btn_ad");
        Host.RunUntil(() => !m_Box.Node["buttons"].IsActive);
        // The buttons are already gone but nothing is recorded yet, so each ending below cuts into
        // a claim still under way. Doubling gives 2 x 5 items and 2 x 30 gold.
        Assert.Empty(Player.ChapterBoxRecord);

        if (ending == "close") Host.RunUntil(() => Host.CanTap(m_Box.Node["btn_close"]));
        if (ending == "close") Tap(m_Box, "btn_close");
        if (ending == "quit") ReturnHome();
        RunSeconds(2);
        Assert.Equal((10, 60, 101), (Avatar.ItemBag.GetCount(2), Player.Gold, Assert.Single(Player.ChapterBoxRecord)));
    }
}
