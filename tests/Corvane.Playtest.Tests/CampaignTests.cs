/*
 * Lets a new player clear the first chapter, in four runs at most, and then spend what it earned
 * through the menus. The checks read the profile afterwards for opened chests, worn equipment and
 * raised talents. The fixed seed makes the result repeatable.
 */
namespace Corvane.Playtest.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void ANewPlayerSpendsItsEarningsThroughTheMenus()
    {
        using var host = new HeadlessHost(seed: 1);
        var campaign = new Campaign(host);

        // The talents open with the second chapter.
        while (campaign.Cleared == 0 && campaign.Runs < 4) campaign.PlayRun();
        campaign.Spend();

        var profile = GameEntry.Avatar;
        Assert.Equal((1, 2), (campaign.Cleared, profile.BaseInfo.Difficulty));
        Assert.NotEmpty(profile.BaseInfo.ChapterBoxRecord);
        Assert.NotEqual(0, profile.EquipInfo.GetEquipOnCount());
        Assert.NotEqual(0, Tables.Get<DRTalent>().Rows.Sum(Talents.Level));
        // Less gold than one more talent costs, so Spend did not stop early.
        Assert.True(profile.BaseInfo.Gold < Talents.Price);
        Assert.Empty(host.Errors);
    }
}
