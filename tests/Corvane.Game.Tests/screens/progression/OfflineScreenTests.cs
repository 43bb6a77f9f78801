/*
 * Checks what the offline reward screen pays after time away, with a video and without one, and
 * what happens when it is closed unclaimed. ComeBackAfter takes the focus away, jumps the clock
 * and returns the focus, which makes the menu offer the reward. The tests then claim or skip and
 * compare gold, gear and skin pieces.
 */
namespace Corvane.Tests;

public sealed class OfflineScreenTests : RewardScreenTest
{
    private static int SkinPieces => Avatar.SkinInfo.Skins.Sum(skin => skin.Piece);

    /// <summary>
    /// Five seconds short of one or three hours still pays the full 60 or 180 minutes, while a week
    /// is cut off at 360. A video adds skin pieces for each hour and one gear piece for each three
    /// hours: 6 hours give 2.
    /// </summary>
    [Theory]
    [InlineData(3595, 60, 0, 1)]
    [InlineData(10795, 180, 1, 3)]
    [InlineData(7 * 24 * 3600, 360, 2, 6)]
    public void AVideoAddsTheExtrasOfTheTimeAway(int away, int minutes, int pieces, int hours)
    {
        var row = Tables.Require<DROfflineReward>(1);
        Tap(ComeBackAfter(away), "btn_ad");
        WatchVideo();
        Assert.Equal(minutes * row.Coin, Player.Gold);
        Assert.Equal((pieces, hours * row.FragmentNum[0]), (Avatar.EquipInfo.EquipsData.Count, SkinPieces));
    }

    [Fact]
    public void ThePlainClaimLeavesTheExtrasAndRestartsTheClock()
    {
        Tap(ComeBackAfter(6 * 3600), "btn_claim");
        ReturnHome();
        Assert.True(Player is { Gold: > 0, Exp: > 0 });
        Assert.Equal(0, SkinPieces);
        Assert.False(IsOpen(UIFormId.OfflineRewardForm));
    }

    [Fact]
    public void ClosedUnclaimedItSparesOtherTweensAndLetsTheNextPopupCome()
    {
        var screen = ComeBackAfter(3600);
        var left = GameEntry.Setting.GetInt(OfflineRewardForm.LastLeaveKey);
        // An unrelated tween that outlasts the test: closing the screen may stop its own tweens
        // but not this one.
        var other = Tween.Delay(60, () => { });
        Form<MainForm>().AddMainPopUi(UIFormId.BuyXmasGiftForm);
        Tap(screen, "btn_ad");
        SkipVideo();
        RunSeconds(1);

        Assert.True(other.IsAlive);
        Assert.True(IsOpen(UIFormId.BuyXmasGiftForm));
        // The stored leave time must be unchanged, so that the unclaimed time is not lost.
        Assert.Equal((0, left), (Player.Gold, GameEntry.Setting.GetInt(OfflineRewardForm.LastLeaveKey)));
    }

    private OfflineRewardForm ComeBackAfter(int seconds)
    {
        Host.SetFocus(false);
        Pass(seconds);
        Host.SetFocus(true);
        Run(FadeFrames);
        return Form<OfflineRewardForm>();
    }
}
