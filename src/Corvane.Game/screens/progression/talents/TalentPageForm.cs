/*
 * Runs the talent page: it paints the cells, sells upgrades for gold or a video, and plays the
 * roulette. DoGiveTalent draws the winner and takes the gold at once, but leaves the level to a
 * PendingGrant tied to the roulette. UpgradeRandom then flashes the winner and calls Grant, after
 * which the result form opens. Both buttons stay disabled while the grant is pending.
 */
namespace Corvane;

/// <summary>The nine talents. An upgrade raises one of them at random, after a roulette of highlights.</summary>
public sealed partial class TalentPageForm : UGuiForm
{
    /// <summary>
    /// Each time is used twice, for fading out and back in, so the three flashes last 0.9 seconds
    /// together.
    /// </summary>
    private static readonly float[] s_FlashSeconds = [0.1f, 0.15f, 0.2f];

    private readonly VideoOffer m_Video = new(RewardedVideoPos.Talent);
    private readonly List<TalentItem> talents = [];
    private Node m_TalentList = null!;
    private TalentItem? m_former;
    private Button m_BtnUpgrade = null!;
    private Label m_TxtGoldNeeds = null!;
    private int m_GoldNeeds;
    private Node m_detail = null!;
    private Button m_BtnByAd = null!;
    private PendingGrant? m_Upgrade;

    private bool IsUpgrading => m_Upgrade is { IsPending: true };

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IsLocked = true;
        ShowTalents();
        UpdateBaseInfo();
    }

    protected override void OnUpdateLanguage()
    {
        base.OnUpdateLanguage();
        ShowTalents();
    }

    private void ShowTalents()
    {
        talents.Clear();
        foreach (var row in Tables.Get<DRTalent>().Rows)
        {
            // This runs again on a language change, so existing cells are reused and only missing
            // ones are added.
            var cell = (m_TalentList.Find($"talent_item_{row.Id}") ?? AddCell(row.Id)).Get<TalentItem>();
            cell.OnRefresh(row.Id);
            // The list follows the row order while UpgradeRandom indexes it by tid - 1, so the
            // rows have to carry the ids 1, 2, 3 and on without a gap.
            talents.Add(cell);
        }

        OnClickHide();
    }

    private void UpdateBaseInfo()
    {
        m_GoldNeeds = Talents.Price;
        m_TxtGoldNeeds.Text = $"x{m_GoldNeeds}";
        m_BtnUpgrade.SetActive(m_GoldNeeds > 0);
        if (Talents.IsFreeUpgradeDue) m_Video.Offer(m_BtnByAd);
        else m_BtnByAd.SetActive(false);
        m_BtnUpgrade.Interactable = m_BtnByAd.Interactable = !IsUpgrading;
    }

    private void OnClickByGold()
    {
        // Tests the price last shown, which is also the amount charged.
        if (GameEntry.Avatar.BaseInfo.Gold < m_GoldNeeds) Utils.ShowTipForm("TID_GOLD_NOT_ENOUGH");
        else if (!m_Video.IsWatching) DoGiveTalent(m_GoldNeeds);
    }

    private void OnClickByAd()
    {
        if (Talents.IsFreeUpgradeDue) m_Video.Watch(OnFreeUpgrade);
    }

    private void OnFreeUpgrade()
    {
        GameEntry.Setting.SetInt(Talents.LastFreeKey, Utils.GetNow());
        DoGiveTalent(0);
    }

    private void OnClickHide() => m_detail.SetActive(false);

    private void DoGiveTalent(int price)
    {
        // Checked before any gold is taken, so a refusal costs nothing.
        var candidates = Tables.Get<DRTalent>().Rows.Where(Talents.CanRise).ToList();
        if (candidates.Count == 0)
        {
            Utils.ShowTipForm("TID_TALENT_MAX_LV_REACHED");
            return;
        }

        // The winner is settled here; the highlights that follow are random and have no say in it.
        var tid = Utils.GetRandomFromList(candidates).Id;
        GameEntry.Avatar.BaseInfo.Gold -= price;
        m_BtnUpgrade.Interactable = m_BtnByAd.Interactable = false;
        OnClickHide();

        // The roulette and not the page holds the prize, so that it is still revealed after a change of tab.
        var roulette = new Sequence();
        // The local variable ties the callbacks below to this very grant, whatever the field holds
        // by the time they run.
        var upgrade = m_Upgrade = new(roulette, () => RaiseLevel(tid));
        // Speeds from 100 down to 43 make twenty steps, whose waits grow from 0.08 to about 0.19
        // seconds. PlayAnim counts cells from 1.
        for (var speed = 100; speed > 40; speed -= 3) roulette.Then(() => PlayAnim(Rng.Range(1, talents.Count + 1))).Wait(8f / speed);
        roulette.OnComplete(() => UpgradeRandom(tid, upgrade));
    }

    private void PlayAnim(int idx)
    {
        m_former?.select.SetActive(false);
        m_former = talents[idx - 1];
        m_former.select.Tinted(Color.White).SetActive(true);
    }

    private void UpgradeRandom(int tid, PendingGrant upgrade)
    {
        // Moves the light from the last random cell to the winner.
        PlayAnim(tid);
        var (frame, flashes) = (talents[tid - 1].select, new Sequence());
        foreach (var seconds in s_FlashSeconds) flashes.Then(frame.FadeTo(0, seconds)).Then(frame.FadeTo(1, seconds));
        flashes.OnComplete(() =>
        {
            // When Grant returns false, neither the result form nor the refresh of the buttons
            // follows.
            if (!upgrade.Grant()) return;
            GameEntry.UI.OpenUIForm(UIFormId.TalentUpgradeForm, tid);
            UpdateBaseInfo();
        });
    }

    private void RaiseLevel(int tid)
    {
        var old = GameEntry.Avatar.TalentInfo.GetLv(tid);
        GameEntry.Avatar.TalentInfo.SetLv(tid, old + 1);
        // Fired after SetLv, because the cell reads its level anew when it hears this.
        GameEntry.Event.Fire(this, GameEventId.OnUpdateTalent, tid);
        GameEntry.AnaMgr.LogCloudEvent("upgrade_talent", ("talent_id", tid), ("talent_old_lv", old), ("talent_new_lv", old + 1));
    }
}
