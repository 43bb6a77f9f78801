/*
 * Goes round the screens that give or sell something, deciding from the profile and acting through
 * Menus. MakeRounds starts at the home page and takes what is free first, then visits the potions
 * and the hero's page if they are open. Talents come last and get the gold that the side purchases
 * leave. PackPotions stands apart: it belongs between opening the start screen and starting the
 * run.
 */
namespace Corvane.Playtest;

/// <summary>
/// Collects and spends between runs. It reads the profile but changes it only by pressing buttons, and leaves alone the videos, VIP
/// and the offers that can be taken again and again.
/// </summary>
internal sealed partial class Steward(Menus menus)
{
    private const int HealingPotion = 1;
    private const string FirstPotionSlot = "potion1";
    private const float SpinSeconds = 6;
    private const float BrewSeconds = 3;

    /// <summary>A side purchase is made when it costs no more than this many talents.</summary>
    private const int TalentsPerLuxury = 2;

    private static AvatarComponent Avatar => GameEntry.Avatar;

    /// <summary>
    /// A price of 0 would fit any purse, so without the test for a positive price BuyTalents would
    /// go on pressing for as long as it stayed 0.
    /// </summary>
    private static bool CanAffordTalent => Utils.IsTalentUnlocked() && Talents.Price > 0 && Talents.Price <= Avatar.BaseInfo.Gold;

    public void MakeRounds()
    {
        SignIn();
        SpinWheel();
        ClaimMilestones();
        if (Chapters.ArePotionsOpen) VisitBrewery();
        if (Utils.IsEquipUnlocked()) VisitHeroPage();
        BuyTalents();
        // Ends on the home page, where the next run and the next round both begin.
        menus.Press(UIFormId.MainForm, "btn_main");
    }

    /// <summary>From the start screen.</summary>
    public void PackPotions()
    {
        if (Avatar.PotionBag.GetPotionDataById(HealingPotion).Num == 0) return;
        // The choice is read from the settings, so a slot that already holds the potion needs no
        // presses.
        if (GameEntry.Setting.GetInt(FirstPotionSlot) == HealingPotion) return;
        menus.Press(UIFormId.StartForm, "btn_potion");
        menus.Press(UIFormId.PotionSelectForm, $"potion_{HealingPotion}");
        menus.Press(UIFormId.PotionSelectForm, "btn_ok");
    }

    /// <summary>
    /// With talents at 300 and 1000 gold in hand, 600 passes and 601 does not. A null price fails
    /// both comparisons, so what has no price is not bought.
    /// </summary>
    private static bool IsWorthBuying(int? price) => price <= Avatar.BaseInfo.Gold && price <= TalentsPerLuxury * Talents.Price;

    private void SignIn()
    {
        if (!Utils.CanSign()) return;
        menus.Press(UIFormId.MainPageForm, "btn_sign");
        // The day picks the cell by name: day 3 presses SignItem_3.
        Utils.RefreshDailySignData(out var day, out _);
        menus.Press(UIFormId.DailySignForm, $"SignItem_{day}");
        menus.Close(UIFormId.RewardForm);
    }

    private void SpinWheel()
    {
        if (TurntableForm.FreeSpins == 0) return;
        menus.Press(UIFormId.MainPageForm, "btn_turntable");
        menus.Press(UIFormId.TurntableForm, "btn_roll");
        // The prize has to be out before the greetings are answered, as they stop at the first
        // moment without a popup.
        menus.Wait(SpinSeconds);
        menus.AnswerGreetings();
    }

    private void ClaimMilestones()
    {
        if (!IsMilestoneDue()) return;
        menus.Press(UIFormId.MainPageForm, "btn_box");
        var view = menus.Screen(UIFormId.MainForm).GetAll<ChapterBoxView>().Single().Node;
        while (IsMilestoneDue()) menus.Press(view, "btn_claim");
        menus.Press(view, "btn_close");

        // Asked again after every claim, so several milestones reached at once are taken in one
        // visit. No current milestone means none is due.
        static bool IsMilestoneDue() => ChapterBoxView.Current is { } next && ChapterBoxView.IsReached(next);
    }

    private void VisitBrewery()
    {
        menus.Press(UIFormId.MainPageForm, "btn_potion");
        menus.Press(UIFormId.PotionForm, $"potion_{HealingPotion}");
        var brewery = menus.Screen(UIFormId.PotionForm);
        var level = Avatar.PotionBag.GetPotionDataById(HealingPotion).Lv;
        // A level without a row gives a null price and is refused. TryPress lets the visit go on
        // when the button is not offered.
        if (IsWorthBuying(Tables.Row<DRPotionLv>(level)?.Coin)) menus.TryPress(brewery, "btn_up");
        if (menus.TryPress(brewery, "btn_free")) menus.Wait(BrewSeconds);
        menus.Close(UIFormId.PotionForm);
    }

    private void BuyTalents()
    {
        // Opens the page only if a talent can be bought. The loop then reads gold and price again
        // after each purchase.
        if (CanAffordTalent) menus.Press(UIFormId.MainForm, "btn_talent");
        while (CanAffordTalent)
        {
            menus.Press(UIFormId.TalentPageForm, "btn_upgrade");
            menus.Close(UIFormId.TalentUpgradeForm);
        }
    }
}
