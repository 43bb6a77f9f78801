/*
 * Tests the shop's mystery cards, daily gift and passes, and the seasonal gift screen. The
 * constructor places three known cards before it opens the shop tab, because the page shows what
 * Avatar.Mystery holds. Videos are watched or skipped through the base class, and the tests then
 * check gold, gear and claim marks. Card and Offer look their cell up by number on the page on
 * show.
 */
namespace Corvane.Tests;

public sealed class ShopScreenTests : RewardScreenTest
{
    public ShopScreenTests()
    {
        // The amounts differ, so the player's gold tells which card has paid.
        Avatar.Mystery.Items = [Gold(10), Gold(200), Gold(3000)];
        Visit("shop");
    }

    private static ShopPageForm Page => Form<ShopPageForm>();

    [Fact]
    public void AVideoClaimsOnlyTheCellThatAskedEvenAcrossARefresh()
    {
        Tap(Card(1), "btn_claim");
        SkipVideo();
        AwaitVideo();

        // The refresh that follows the first video falls into the second.
        Tap(Card(2), "btn_claim");
        WatchVideo();
        // Only card 2 may pay: the request of the skipped video must be forgotten, or card 1 would
        // add its 10 gold.
        Assert.Equal(200, Player.Gold);
        ReturnHome();
        Assert.Equal([0, 1, 0], Avatar.Mystery.Items.Select(card => card.Claimed));
    }

    [Fact]
    public void CardsThatExpireDuringAVideoStillPayTheOneAskedFor()
    {
        Tap(Card(3), "btn_claim");
        // The whole refresh period passes while the video runs, so the cards are replaced before
        // it ends. The claim must still pay the 3000 of the old card and leave the new ones
        // unclaimed.
        Pass(MysteryData.RefreshSeconds);
        WatchVideo();
        Assert.Equal(3000, Player.Gold);
        Assert.All(Avatar.Mystery.Items, card => Assert.Equal(0, card.Claimed));
        // The 10 seconds of slack cover the time that has run since the refresh.
        Assert.InRange(Avatar.Mystery.NextRefreshTime - Utils.GetNow(), MysteryData.RefreshSeconds - 10, MysteryData.RefreshSeconds);
    }

    [Fact]
    public void AGiftRunsOutAndIsBackTheNextDay()
    {
        Tap(Offer(1), "btn_buy");
        var gift = Page.Node["panel_gift/layout/shop_item_2"].Get<ShopItem>();
        var limit = Tables.Require<DREventBox>(2).FreeTimes;
        for (var claim = 1; claim <= limit; claim++)
        {
            Tap(gift, "btn_claim");
            Assert.Equal(claim, Avatar.EquipInfo.EquipsData.Count);
            // The button and the claimed mark swap on the last claim. With a limit of 2, the
            // button is there after the first claim and the mark after the second.
            Assert.Equal((claim < limit, claim == limit), (Shows(gift, "btn_claim"), gift.Node["claim/claimed"].IsActive));
            DismissRewards();
            RunSeconds(3);
        }

        Assert.False(Shows(gift, "btn_claim"));
        // Leaving the tab before the clock jumps makes the page open anew on the next day.
        Visit("main");
        Host.Clock.Jump(TimeSpan.FromDays(1));
        Visit("shop");
        Assert.True(Shows(gift, "btn_claim"));
    }

    [Fact]
    public void TheLesserPassDoesNotLowerTheLevel()
    {
        Tap(Offer(2), "btn_buy");
        Assert.False(Shows(Offer(2), "btn_buy"));
        // Level 2 is bought first, so buying level 1 afterwards must keep the higher value.
        Tap(Offer(1), "btn_buy");
        Assert.Equal(2, Player.Vip);
    }

    [Fact]
    public void TheSeasonalGiftGrantsItsBundleAndLetsTheNextPopupCome()
    {
        // Recording starts before the screen opens, so the single event counted is the one that
        // lets the popup queue go on.
        var checks = Record(GameEventId.OnCheckMainPop);
        Tap(Open<BuyXmasGiftForm>(UIFormId.BuyXmasGiftForm), "btn_buy", frames: 30);
        Assert.Equal((2000, 1, 1), (Player.Gold, Avatar.EquipInfo.EquipsData.Count, checks.Count));
    }

    private static MysteryItemData Gold(int amount) => new() { Type = RewardKind.Gold, Count = amount };

    /// <summary>
    /// Card numbers start at 1 and the Items list at 0, so Card(2) shows Items[1].
    /// </summary>
    private static MysteryItem Card(int number) => Page.Node[$"panel_mystery/layout/mystery_item_{number}"].Get<MysteryItem>();

    private static VipItem Offer(int level) => Page.Node[$"panel_adfree/layout/vip_item_{level}"].Get<VipItem>();
}
