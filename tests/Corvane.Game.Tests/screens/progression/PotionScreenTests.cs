/*
 * Drives the potion screen through brewing, levelling and selection. The constructor opens the
 * screen and selects potion 1, which the tests rely on. A brew takes a few seconds, so tests let
 * time run before they count potions, and Interrupt cuts a brew short to show that its potion is
 * still granted.
 */
namespace Corvane.Tests;

public sealed class PotionScreenTests : RewardScreenTest
{
    private readonly PotionForm m_Brewery;

    public PotionScreenTests()
    {
        m_Brewery = Open<PotionForm>(UIFormId.PotionForm);
        Tap(m_Brewery, "potion_1");
    }

    [Fact]
    public void ABrewYieldsThePotionItBeganWithAndTheNextIsFreeADayLater()
    {
        Tap(m_Brewery, "btn_free");
        // Selecting another potion during the brew must not change what it yields: potion 1
        // arrives, and only the next brew makes potion 2.
        Tap(m_Brewery, "potion_2");
        Assert.False(Shows(m_Brewery, "btn_free") || Shows(m_Brewery, "btn_ad"));
        RunSeconds(3);
        Assert.Equal((1, 0), (Held(1).Num, Held(2).Num));

        Tap(m_Brewery, "btn_ad");
        WatchVideo();
        RunSeconds(3.5f);
        Assert.Equal((1, 1), (Held(1).Num, Held(2).Num));

        // The jumps add up to a full day. The first stops 30 seconds short, more than the brews
        // above have used up, so the free brew is not back until the second.
        foreach (var (seconds, isFree) in new[] { (24 * 3600 - 30, false), (30, true) })
        {
            Pass(seconds);
            Tap(m_Brewery, "potion_1");
            Assert.Equal(isFree, Shows(m_Brewery, "btn_free"));
        }
    }

    [Theory]
    [InlineData("close")]
    [InlineData("run")]
    [InlineData("quit")]
    public void AnInterruptedBrewStillYieldsOnePotion(string how)
    {
        Tap(m_Brewery, "btn_free");
        Interrupt(how, m_Brewery);
        Assert.Equal(1, Held(1).Num);
    }

    [Fact]
    public void ALevelCostsGoldAndStopsAtTheCap()
    {
        var price = Tables.Require<DRPotionLv>(1).Coin;
        // One gold short must leave the level alone. With the exact price the gold drops to 0, and
        // this single step already reaches the cap, which hides the button.
        Player.Gold = price - 1;
        Tap(m_Brewery, "btn_up");
        Assert.Equal(1, Held(1).Lv);

        Player.Gold = price;
        Tap(m_Brewery, "btn_up");
        Assert.Equal((0, Avatar.GetPotionMaxLv()), (Player.Gold, Held(1).Lv));
        Assert.False(Shows(m_Brewery, "btn_up"));
    }

    [Fact]
    public void ALockedPotionCannotBeSelected()
    {
        var card = m_Brewery.Node["list/Viewport/Content/potion_3"];
        Host.Tap(card.ViewRect().Center);
        Run(FadeFrames);
        // A tap on a locked card brings up a tip and leaves the card unselected.
        Assert.False(card["bg/select"].IsActive);
        Assert.True(IsOpen(UIFormId.TipForm));
    }

    private static PotionData Held(int id) => Avatar.PotionBag.GetPotionDataById(id);
}
