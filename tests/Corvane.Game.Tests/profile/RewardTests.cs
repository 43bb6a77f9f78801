/*
 * Checks how reward text becomes rewards, when the daily sign-in opens its next day, and that a
 * paid prize is credited a single time. The reward tests fill the skin table themselves, so that a
 * roll has one outcome, and compare through Describe. The prize test ends a grant in four ways,
 * then reboots to see what was kept.
 */
namespace Corvane.Tests;

public class RewardTests : ProfileTest
{
    /// <summary>
    /// Groups are split at ';' into kind, data and number: "3,6,10,99" gives 3x10:6 and the fourth
    /// field is ignored. Kind 4 reads its data as a rarity, so 2 finds skin 201. Kind 5, a missing
    /// number and a number of 0 add nothing.
    /// </summary>
    [Theory]
    [InlineData("1,0,500;3,6,10,99", "1x500 3x10:6")]
    [InlineData("4,2,5", "4x5:201")]
    [InlineData("5,0,100;1,0;2,1,0", "")]
    public void AGroupExpandsByItsKind(string groups, string expected)
    {
        TestTables.Put<DRSkin>("Id=101 Rare=1", "Id=201 Rare=2");
        Assert.Equal(expected, Describe(Utils.GetAllRewardData(groups)));
    }

    [Fact]
    public void WhatTheCallerFixesIsNotRolled()
    {
        TestTables.Put<DRSkin>("Id=101 Rare=1", "Id=201 Rare=2", "Id=301 Rare=3");
        var piece = Avatar.EquipInfo.GenerateRandomEquipData(2);

        // skinNum holds a count per rarity from 1 up: [0, 4, 1] gives four of 201 and one of 301,
        // and the group's own 1 and 9 are not used.
        Assert.Equal("4x4:201 4x1:301", Describe(Utils.GetRewardData([4, 1, 9], skinNum: [0, 4, 1])));
        Assert.Equal("3x10:2", Describe(Utils.GetRewardData([3, 6, 10], forceItemId: 2)));
        Assert.Equal([RewardData.Equip(piece)], Utils.GetRewardData([2, 0, 1], forceEquip: piece));
    }

    /// <summary>
    /// A claim dated in the future (-50 hours) opens nothing, ten days away still advance by one
    /// day, and day 7 wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(3, 23, 3, false)]
    [InlineData(3, 24, 4, true)]
    [InlineData(3, 240, 4, true)]
    [InlineData(3, -50, 3, false)]
    [InlineData(7, 30, 1, true)]
    public void TheNextSignInDayOpensAfter24Hours(int claimedDay, int hoursAgo, int nextDay, bool canSign)
    {
        GameEntry.Setting.SetInt(Utils.LastSignDayKey, claimedDay);
        GameEntry.Setting.SetInt(Utils.LastSignTimeKey, Utils.GetNow() - hoursAgo * 3600);
        Utils.RefreshDailySignData(out var next, out _);

        Assert.Equal((nextDay, canSign), (next, Utils.CanSign()));
    }

    [Theory]
    [InlineData("animation")]
    [InlineData("screen")]
    [InlineData("scene")]
    [InlineData("shutdown")]
    public void APaidPrizeIsGrantedOnceHoweverItsAnimationEnds(string end)
    {
        Utils.ShowLoading(this);
        RunSeconds(0.2f);
        var prize = new PendingGrant(GameEntry.UI.GetUIForm(UIFormId.LoadingForm)!, () => Player.Gold += 100);

        if (end == "animation") Assert.True(prize.Grant());
        else if (end == "screen") Utils.HideLoading();
        else if (end == "scene") LeaveScene();
        else Reboot();

        Assert.Equal(100, Player.Gold);
        Assert.False(prize.Grant());
        Reboot();
        Assert.Equal(100, Player.Gold);
    }

    private void LeaveScene()
    {
        ((ProcedureLogin)GameEntry.Procedure.Current!).EnterMain();
        Host.RunUntil(() => GameEntry.Procedure.Current is ProcedureChangeScene);
    }

    private static string Describe(List<RewardData> rewards) =>
        string.Join(' ', rewards.Select(reward => $"{reward.Id}x{reward.Num}:{reward.Data}".TrimEnd(':')));
}
