/*
 * Photographs the screens that hand out rewards, mostly in pairs: before and after the settings or
 * profile behind them are changed. Play first waits for a rewarded video to be ready. The steps
 * share one profile, and their order counts: Brewery opens chapters 2 to 5, and TalentPage then
 * tells the tab bar about them before visiting its tab.
 */
namespace Corvane.Playtest;

/// <summary>Talents, the shop, the calendar, offline rewards, the prize wheel and the brewery.</summary>
public sealed class RewardsGallery : GalleryScript
{
    private static AvatarComponent Profile => GameEntry.Avatar;

    protected override void Play()
    {
        Host.RunUntil(() => GameEntry.AdMgr.CheckRewardedVideo());
        Calendar();
        Offline();
        Wheel();
        Brewery();
        Shot(UIFormId.BuyXmasGiftForm);
        TalentPage();
        Shop();
    }

    private void Calendar()
    {
        Shot(UIFormId.DailySignForm, state: "new");
        GameEntry.Setting.SetInt(Utils.LastSignDayKey, 4);
        // A sign time of 1 lies far in the past, so the last signing was not today.
        GameEntry.Setting.SetInt(Utils.LastSignTimeKey, 1);
        Shot(UIFormId.DailySignForm);
    }

    private void Offline()
    {
        // The two absences differ only in the stored leaving time: 700 before now for the short
        // one, and 1, close to the start of the clock, for the long one.
        GameEntry.Setting.SetInt(OfflineRewardForm.LastLeaveKey, Utils.GetNow() - 700);
        Shot(UIFormId.OfflineRewardForm, state: "short");
        GameEntry.Setting.SetInt(OfflineRewardForm.LastLeaveKey, 1);
        Shot(UIFormId.OfflineRewardForm);
        // Removed so that no later step finds a pending absence.
        GameEntry.Setting.Remove(OfflineRewardForm.LastLeaveKey);
    }

    private void Wheel()
    {
        Shot(UIFormId.TurntableForm);
        // With no free spins left and the next one a whole cooldown away, the wheel has to show
        // its waiting state.
        GameEntry.Setting.SetInt(TurntableForm.FreeSpinsKey, 0);
        (Profile.Turntable.Record, Profile.Turntable.NextTime) = ([1, 1, 0, 1, 0, 0, 0, 0], Utils.GetNow() + Const.TurntableCd);
        Shot(UIFormId.TurntableForm, state: "waiting");
    }

    private void Brewery()
    {
        Shot(UIFormId.PotionForm, state: "empty");
        // The list counts from 0, so chapters 2 to 5 are entries 1 to 4. Writing to it directly
        // raises no event.
        for (var chapter = 2; chapter <= 5; chapter++) Profile.BaseInfo.AllBestRound[chapter - 1] = 0;
        // Gives each potion a different count: potion 3 gets 9.
        foreach (var potion in Profile.PotionBag.BagData) potion.Num = potion.Id * 3;
        var brewery = Host.Open<PotionForm>(UIFormId.PotionForm);
        brewery.SetSelectId(3);
        Shot(nameof(PotionForm));
        brewery.Close(ignoreFade: true);
    }

    private void TalentPage()
    {
        // Makes the tab bar notice the chapters that were opened for the brewery.
        GameEntry.Event.Fire(this, GameEventId.OnUpdateTalent, 0);
        Visit("talent");
        Shot($"{nameof(TalentPageForm)}-empty");
        Visit("main");
        // Set while the main tab is on show, so that the next visit brings up the talent page with
        // the new levels. Talent 6, tapped below, gets level 18.
        foreach (var talent in Tables.Get<DRTalent>().Rows) Profile.TalentInfo.SetLv(talent.Id, talent.Id * 3);
        Visit("talent");
        Host.Tap(GameEntry.UI.GetUIForm<TalentPageForm>()!.Node["board/talents/talent_item_6"]);
        Shot(nameof(TalentPageForm));
        Shot(UIFormId.TalentUpgradeForm, 7);
        Shot(UIFormId.TalentAdForm);
    }

    private void Shop()
    {
        Visit("shop");
        Shot(nameof(ShopPageForm));
        // These changes are made while the shop is open, and the second picture is taken without
        // visiting the tab again.
        Utils.SetDailySetting("shop_item_2", 9);
        Profile.Mystery.Items[0] = new() { Type = RewardKind.Equip, Count = 1, Equip = Profile.EquipInfo.GenerateRandomEquipData(4) };
        Profile.Mystery.ClaimMysteryDataByPos(1);
        Profile.BaseInfo.Vip = 2;
        Shot($"{nameof(ShopPageForm)}-claimed");
    }

    /// <summary>
    /// The tab's name completes the button's path, as in tabs/btn_shop; the second that follows
    /// lets the page change.
    /// </summary>
    private void Visit(string tab)
    {
        Host.Tap(GameEntry.UI.GetUIForm<MainForm>()!.Node[$"tabs/btn_{tab}"]);
        Host.RunSeconds(1);
    }
}
