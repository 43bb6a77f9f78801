/*
 * Shows one card of the avatar's mystery data and grants its prize after a video. The page calls
 * OnRefresh with a position, which stores the card in Data, draws it and sets the claim button. A
 * claim goes from OnClickClaim through the video to DoClickClaim, which marks the card in the
 * shared data before it shows the reward.
 */
namespace Corvane;

/// <summary>One of the three mystery cards.</summary>
public sealed class MysteryItem() : VideoCell(RewardedVideoPos.Mystery)
{
    private const int PlainCard = 2;

    private Label m_TxtTitle = null!;
    private Image m_Bg = null!;
    private EquipItem m_Icon = null!;
    private MysteryItemData Data = null!;

    private static MysteryData Cards => GameEntry.Avatar.Mystery;

    public static MysteryItem Create(int number)
    {
        var cell = new MysteryItem();
        return cell.Layout().Named($"mystery_item_{number}").Add(cell);
    }

    public void OnRefresh(int pos)
    {
        var card = Cards.GetMysteryDataByPos(pos);
        Node.SetActive(card is not null);
        if (card is null) return;

        Data = card;
        // Item 0 means no material is chosen yet. The pick is written to the card and saved, so
        // later refreshes show the same material and don't draw again.
        if (card is { Type: RewardKind.Material, Item: 0 })
        {
            card.Item = GameEntry.Avatar.ItemBag.GetRandomItemId();
            Cards.Save();
        }

        // Equipment uses its rarity, so Rare 4 gives card_04. Other prizes, and equipment without
        // a piece, fall back to PlainCard.
        m_Bg.SetPicture($"Shop/pic_shop_secret_card_0{(card.Type == RewardKind.Equip ? card.Equip?.Rare : null) ?? PlainCard}");
        m_TxtTitle.Text = ShowPrize(card)?.Localized() ?? "";
        ShowClaim(card.Claimed == 0);
    }

    // The card is taken now: the cards may be drawn anew while its video plays.
    protected override void OnClickClaim()
    {
        var card = Data;
        Video.Watch(() => DoClickClaim(card));
    }

    private void DoClickClaim(MysteryItemData card)
    {
        Cards.ClaimMysteryDataByPos(Cards.Items.IndexOf(card));
        // Passing on the card's own piece and item makes the reward the one that was shown.
        new RewardDefData(Utils.GetRewardData([card.Type, 0, card.Count], forceEquip: card.Equip, forceItemId: card.Item)).Show();
        // If the cell shows another card by now, that one must stay claimable.
        if (card == Data) ShowClaim(false);
    }

    /// <returns>The key of the prize's name.</returns>
    private string? ShowPrize(MysteryItemData card)
    {
        m_Icon.SetActive(true);
        switch (card)
        {
            case { Type: RewardKind.Gold }:
                m_Icon.ShowGold(card.Count, show_name: false);
                return "Gold";
            // Equipment without a piece doesn't match here and falls to the default, which hides
            // the icon and leaves the title empty.
            case { Type: RewardKind.Equip, Equip: { } piece }:
                m_Icon.ShowEquip(piece, show_name: false, show_detail: true, show_red: false);
                return Tables.Row<DREquipment>(piece.EId)?.NameKeyAt(piece.Rare);
            case { Type: RewardKind.Material }:
                m_Icon.ShowItem(new(card.Item, card.Count), show_name: false, show_num: true, show_detail: false);
                return Tables.Row<DRItem>(card.Item)?.Name;
            default:
                m_Icon.SetActive(false);
                return null;
        }
    }

    private Node Layout() => m_Bg = Kit.Picture($"Shop/pic_shop_secret_card_0{PlainCard}").With(
        m_Icon = EquipItem.Create().At(0, 68),
        m_TxtTitle = Kit.Text("", 184, 22).Named("title").Wrapped(62).At(0, -28),
        ClaimButton(176).At(0, -100));
}
