/*
 * Keeps the shop's cells up to date and decides when the mystery cards are drawn. Opening, a
 * language change, a VIP change and a closed shop video lead to OnRefreshAllItems, which redraws
 * the cells from the avatar and the tables. OnUpdate watches the countdown and calls DrawCards
 * when it runs out, as the redraw button does at once.
 */
namespace Corvane;

/// <summary>The shop: two passes, the daily gifts and the mystery cards.</summary>
public sealed partial class ShopPageForm : UGuiForm
{
    /// <summary>Long enough for the next video to load.</summary>
    private const float RefreshAfterVideoSeconds = 3;

    private readonly VipItem[] m_Passes = [VipItem.Create(1), VipItem.Create(2)];
    private readonly ShopItem[] m_Gifts = [.. Enumerable.Range(1, 4).Select(ShopItem.Create)];
    private readonly MysteryItem[] m_Cards = [.. Enumerable.Range(1, MysteryData.CardCount).Select(MysteryItem.Create)];
    private Label m_TxtMysteryCountdown = null!;
    private int dt;
    /// <summary>
    /// Allows one automatic draw per opening, so a countdown that stays at 0 or below doesn't draw
    /// again at each check.
    /// </summary>
    private bool m_MysteryDataRefreshed;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (IsLocked, m_MysteryDataRefreshed) = (true, false);
        OnRefreshAllItems();
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnUpdateVip, OnRefreshAllItems);
        Listen(AdEventId.OnRewardedVideoClose, OnRewardedVideoClose);
    }

    protected override void OnUpdateLanguage()
    {
        base.OnUpdateLanguage();
        OnRefreshAllItems();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The order matters: the frame test comes first and skips most frames, and ShowCountdown
        // also writes the text, so it must run before the flag is tested. With MenuCheckFrames at
        // 30, the text would change on each 30th frame.
        if (++dt % Const.MenuCheckFrames != 0 || ShowCountdown() > 0 || m_MysteryDataRefreshed) return;
        m_MysteryDataRefreshed = true;
        DrawCards();
    }

    private void OnRefreshAllItems()
    {
        foreach (var pass in m_Passes) pass.OnRefresh();
        foreach (var gift in m_Gifts) gift.OnRefresh();
        // Positions start at 0 here, while the cells' names start at 1.
        foreach (var (pos, card) in m_Cards.Index()) card.OnRefresh(pos);
        ShowCountdown();
    }

    /// <returns>The seconds until the cards are drawn anew.</returns>
    private int ShowCountdown()
    {
        var left = GameEntry.Avatar.Mystery.NextRefreshTime - Utils.GetNow();
        m_TxtMysteryCountdown.Text = "REFRESH".Localized() + Utils.FormatSeconds(left);
        return left;
    }

    private void DrawCards()
    {
        // Must come before the refresh, as the cells read their cards from this data.
        GameEntry.Avatar.Mystery.Init();
        OnRefreshAllItems();
        // Each card starts 0.08 s after its left neighbour, the first at once.
        foreach (var (pos, card) in m_Cards.Index()) card.Node.PopIn(0.08f * pos);
    }

    private void OnClickRefreshMystery()
    {
        DrawCards();
        Tween.Delay(1, () => Utils.ShowTipForm("Shop.ArcaneRefreshed".Localized()), this);
    }

    private void OnRewardedVideoClose(object? sender, GameEventArgs e)
    {
        if (e is AdEventArgs { VideoPos: RewardedVideoPos.FreeGift or RewardedVideoPos.Mystery })
        {
            Tween.Delay(RefreshAfterVideoSeconds, OnRefreshAllItems, this);
        }
    }
}
