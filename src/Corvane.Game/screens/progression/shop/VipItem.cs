/*
 * Shows one VIP level as a pass and sets that level on the avatar when claimed. OnRefresh loads
 * the row whose id is m_Type and switches between the button and the owned mark; OnClickBuy uses
 * the row loaded there.
 */
namespace Corvane;

/// <summary>The offer of one VIP level, which is also its row of the shop table.</summary>
public sealed class VipItem : Component
{
    private int m_Type;
    private DRShop? m_Config;
    private Label m_TxtTitle = null!;
    private Label m_TxtDesc = null!;
    private Node m_NodePurchased = null!;
    private Node m_BtnBuy = null!;
    private Node m_NodeNew = null!;

    public static VipItem Create(int type)
    {
        var cell = new VipItem { m_Type = type };
        return cell.Layout().Add(cell);
    }

    public void OnRefresh()
    {
        // Without a row the cell keeps its look, and OnClickBuy does nothing.
        if ((m_Config = Tables.Row<DRShop>(m_Type)) is null) return;
        m_TxtTitle.Text = m_Config.Name.Localized();
        m_TxtDesc.Text = m_Config.Desc.Localized();
        // Only the exact level counts as owned. At VIP 2, pass 1 still has its button, and a press
        // is answered by the PassIncluded tip.
        var isOwned = GameEntry.Avatar.BaseInfo.Vip == m_Type;
        m_BtnBuy.SetActive(!isOwned);
        m_NodeNew.SetActive(!isOwned);
        m_NodePurchased.SetActive(isOwned);
    }

    private void OnClickBuy()
    {
        if (m_Config is null) return;
        // Keeps a lower pass from reducing the level: at VIP 2, pass 1 stops here, while at VIP 1,
        // pass 2 goes on.
        if (GameEntry.Avatar.BaseInfo.Vip >= m_Type)
        {
            Utils.ShowTipForm("Shop.PassIncluded".Localized());
            return;
        }

        GameEntry.Avatar.BaseInfo.Vip = m_Type;
        if (m_Config.Reward.Length > 0) new RewardDefData(Utils.GetAllRewardData(m_Config.Reward)).Show();
    }

    private Node Layout() => Kit.Picture($"Shop/pass_{m_Type}").Named($"vip_item_{m_Type}").With(
        m_TxtTitle = Kit.Text("", 290, 28).Named("title").At(0, 74),
        m_TxtDesc = Kit.Ink("", 200, 20).Wrapped(84).At(54, 12),
        m_BtnBuy = Kit.Button("Offer.Claim", Tone.Good, OnClickBuy, 190, 64).Named("btn_buy").At(54, -62),
        m_NodePurchased = Kit.DoneMark("Shop.Owned", 190).Named("purchased").At(54, -62).Hidden(),
        m_NodeNew = Kit.Picture("Kit/sparkle").Named("new").At(-66, 34).Pulsing(0.25f));
}
