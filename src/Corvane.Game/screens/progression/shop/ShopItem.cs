/*
 * Offers one gift type for a video, as often as its table row allows per day. The claims made are
 * kept in a daily setting named by Counter, and ClaimsLeft compares them with the row. After a
 * video DoClickClaim counts the claim, refreshes the cell and draws one reward group by weight.
 */
namespace Corvane;

/// <summary>One of the free gifts, which can be claimed a few times a day.</summary>
public sealed class ShopItem() : VideoCell(RewardedVideoPos.FreeGift)
{
    private int m_Type;
    private Label m_TxtFreeDesc = null!;
    private Node m_RedDot = null!;

    public static ShopItem Create(int type)
    {
        var cell = new ShopItem { m_Type = type };
        return cell.Layout().Add(cell);
    }

    /// <summary>
    /// With FreeTimes 3 and one claim made, 2 are left. A missing row counts as 0, and Math.Max
    /// keeps surplus claims from going negative.
    /// </summary>
    public static int ClaimsLeft(int type) =>
        Math.Max(0, (Tables.Row<DREventBox>(type)?.FreeTimes ?? 0) - Utils.GetDailySetting(Counter(type)));

    public void OnRefresh()
    {
        // ShowClaim is true only when a video is ready too, so the dot stays off while one loads.
        m_RedDot.SetActive(ShowClaim(OnRefreshBaseInfo() > 0));
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot, 0);
    }

    protected override void OnClickClaim() => Video.Watch(DoClickClaim);

    private static string Counter(int type) => $"shop_item_{type}";

    private int OnRefreshBaseInfo()
    {
        var left = ClaimsLeft(m_Type);
        m_TxtFreeDesc.Text = "TID_SHOP_DAILY_REMAIN".Localized(left);
        return left;
    }

    // A gift with claims left offers itself again at once; until the next video loads its button shows it is waiting.
    private void DoClickClaim()
    {
        Utils.IncDailySetting(Counter(m_Type));
        OnRefresh();

        var row = Tables.Require<DREventBox>(m_Type);
        if (row.ItemReward.Length == 0) return;
        var groups = Utils.ParseFormatStr(row.ItemReward);
        // An index outside the groups falls back to the first: with three groups, index 3 gives
        // groups[0].
        var rewards = Utils.GetRewardData(groups.ElementAtOrDefault(Utils.WeightingChoice(row.ItemRate)) ?? groups[0]);
        if (rewards.Count > 0) new RewardDefData(rewards).Show();
    }

    private Node Layout() => Kit.Card(162, 276).Named(Counter(m_Type)).With(
        Kit.Ink($"Shop.Gift{m_Type}", 146, 22).At(0, 110),
        Kit.Glow(170, Palette.Gold).At(0, 40),
        Kit.Picture($"Shop/gift_{m_Type}").At(0, 40),
        m_TxtFreeDesc = Kit.Ink("", 148, 20).Named("left").Tinted(Palette.FadedInk).At(0, -34),
        ClaimButton(144).At(0, -88),
        m_RedDot = Kit.RedDot().At(70, -64));
}
