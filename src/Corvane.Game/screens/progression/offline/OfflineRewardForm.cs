/*
 * Works out what the time since LastLeaveKey is worth, shows it and pays it once. OnOpen measures
 * the absence and closes again if there is nothing to pay; otherwise GenerateRewardItems rolls
 * both reward lists and fills the rows. The plain button claims the basic list, the video button
 * both lists, and each goes through Claim, which opens the reward screen and restarts the clock.
 * m_IsClaimed tells OnClose whether it or the reward screen has to announce the next popup.
 */
namespace Corvane;

/// <summary>Pays gold and experience for the time away, and offers extras for a video.</summary>
public sealed partial class OfflineRewardForm : UGuiForm
{
    public const string LastLeaveKey = "lastLeave";

    private const int Hour = 3600;
    private const int LongestAbsence = 6 * Hour;
    private const int SecondsPerPiece = 3 * Hour;

    /// <summary>An hour that lacks no more than this counts as full.</summary>
    private const int GraceSeconds = 5;

    private readonly VideoOffer m_Video = new(RewardedVideoPos.Offline);
    private Node btn_ad = null!;
    private Node m_Content = null!;
    private Node m_BaseRow = null!;
    private Node m_ExtrasRow = null!;
    private Node m_NoExtras = null!;
    private OfflineScene m_Scene = null!;
    private Label txtTime = null!;
    private Label txtGold = null!;
    private Label txtExp = null!;
    private List<RewardData> rewardDatas = [];
    private List<RewardData> m_Extras = [];
    private bool m_IsClaimed;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_IsClaimed, m_Extras) = (false, []);
        // Capped at six hours, 21600 seconds. Zero or a negative span, as after the clock was set
        // back, gives no row, and neither does a level without one.
        var seconds = Math.Min(LongestAbsence, Utils.GetNow() - GameEntry.Setting.GetInt(LastLeaveKey));
        var row = seconds > 0 ? Tables.Row<DROfflineReward>(GameEntry.Avatar.BaseInfo.Level) : null;
        m_Content.SetActive(row is not null);
        if (row is null)
        {
            Close();
            return;
        }

        GenerateRewardItems(row, seconds);
        m_Scene.Play();
    }

    protected override void OnClose()
    {
        m_Scene.Stop();
        GameEntry.GameMgr.ResumeUnlessHeld();
        base.OnClose();

        // After a claim it is the reward screen that lets the next popup come.
        if (!m_IsClaimed) GameEntry.Event.Fire(this, GameEventId.OnCheckMainPop, 0);
    }

    protected override void SubscribeEventListener() => Listen(AdEventId.OnRewardedVideoFilled, OnRewardedVideoFilled);

    private static IEnumerable<RewardData> RollExtras(DROfflineReward row, int seconds)
    {
        var avatar = GameEntry.Avatar;
        // Integer division gives one piece for each three hours: 10795 seconds make 10800 / 10800
        // = 1, and the six-hour cap makes 2.
        for (var i = 0; i < (seconds + GraceSeconds) / SecondsPerPiece; i++)
        {
            yield return RewardData.Equip(avatar.EquipInfo.GenerateRandomEquipData(row.Equip[FirstOrSecond(row.Equip)]));
        }

        // Counts parts of an hour and is cut off, without the grace: 5400 seconds at a Stone of 3
        // make 4.5, so 4.
        var stones = (int)((float)seconds / Hour * row.Stone);
        if (stones > 0) yield return RewardData.Material(avatar.ItemBag.GetRandomItemId(), stones);

        // Whole hours only, so 7195 seconds count as 2. Under one hour there are no skin pieces.
        var hours = (seconds + GraceSeconds) / Hour;
        if (hours == 0) yield break;
        var choice = FirstOrSecond(row.Fragment);
        yield return RewardData.SkinPieces(avatar.SkinInfo.GetRandomSkinIdByRare(row.Fragment[choice]), hours * row.FragmentNum[choice]);
    }

    /// <summary>
    /// Gives an index, not a value: 0 if there is a single choice, otherwise 0 or 1 at about even
    /// odds. Entries after the second are not drawn.
    /// </summary>
    private static int FirstOrSecond(IReadOnlyList<int> choices) => choices.Count > 1 && Rng.Range(0f, 1f) > 0.5f ? 1 : 0;

    private static void ShowRewards(Node row, List<RewardData> rewards)
    {
        row.DestroyChildren();
        foreach (var (index, reward) in rewards.Index())
        {
            var cell = row.AddChild(EquipItem.Create());
            cell.Get<EquipItem>().ShowReward(reward, showName: true);
            // Has to follow ShowReward, which makes pieces and materials tappable.
            cell.Get<Button>().Interactable = false;
            cell.PopIn(0.1f + 0.06f * index);
        }
    }

    private void GenerateRewardItems(DROfflineReward row, int seconds)
    {
        txtTime.Text = "OfflineTime".Localized(Utils.FormatSeconds(seconds));
        txtGold.Text = "OfflineBonus".Localized(row.Coin);
        txtExp.Text = "OfflineBonus".Localized(row.Xp);

        var minutes = seconds / 60f;
        // Coin and Xp are rates per minute, rounded up: 90 seconds at a Coin of 5 make 7.5, so 8
        // gold.
        rewardDatas = [RewardData.Gold((int)MathF.Ceiling(minutes * row.Coin)), RewardData.Exp((int)MathF.Ceiling(row.Xp * minutes))];
        // Rolled once into a list, so that the extras on show are the ones Claim pays out.
        m_Extras = [.. RollExtras(row, seconds)];
        ShowRewards(m_BaseRow, rewardDatas);
        ShowRewards(m_ExtrasRow, m_Extras);
        m_NoExtras.SetActive(m_Extras.Count == 0);
        if (m_Extras.Count > 0) m_Video.Offer(btn_ad);
        else btn_ad.SetActive(false);
    }

    private void OnRewardedVideoFilled()
    {
        // A video that becomes ready later must not bring the button back when there are no extras
        // to win.
        if (m_Extras.Count == 0) return;
        btn_ad.SetActive(true);
        Utils.UpdateVipAdBtn(btn_ad);
    }

    private void OnClickClaim() => Claim(rewardDatas);

    private void OnClicAd() => m_Video.Watch(() => Claim([.. rewardDatas, .. m_Extras]), OnClickClose);

    private void Claim(List<RewardData> rewards)
    {
        // Stops a second payment, for instance when the plain button is tapped and the video's
        // callback comes as well.
        if (m_IsClaimed) return;
        m_IsClaimed = true;
        new RewardDefData(rewards, this).Show();
        // The next absence is counted from here. Closing without a claim leaves the key alone in
        // this form.
        GameEntry.Setting.SetInt(LastLeaveKey, Utils.GetNow());
        // Comes after m_IsClaimed is set, because OnClose reads it.
        Close();
    }

    private void OnClickClose() => Close();
}
