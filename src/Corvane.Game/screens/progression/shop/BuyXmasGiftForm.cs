/*
 * Previews and grants the bundle held by one row of the shop table. OnOpen reads the row, notes
 * the time and fills the preview cards; OnClickBuy grants the row's whole reward and closes.
 * Leaving without a claim also ends in OnClose, which fires OnCheckMainPop.
 */
namespace Corvane;

/// <summary>The seasonal gift: one fixed bundle, granted at the press of its button.</summary>
public sealed partial class BuyXmasGiftForm : UGuiForm
{
    public const string LastOpenKey = "lastXmasOpen";

    /// <summary>The gift's row of the shop table.</summary>
    public const int ShopRow = 5;

    private const int Previews = 3;

    private Node m_RewardsRoot = null!;
    private DRShop m_Config = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Config = Tables.Require<DRShop>(ShopRow);
        GameEntry.Setting.SetInt(LastOpenKey, Utils.GetNow());
        var groups = Utils.ParseFormatStr(m_Config.Reward);
        // With fewer groups than cards, the missing ones come as null and their cards are hidden.
        // Groups past the third have no preview but are still granted.
        for (var i = 0; i < Previews; i++) ShowPreview(m_RewardsRoot[$"reward_item_{i + 1}"], groups.ElementAtOrDefault(i));
    }

    protected override void OnClose()
    {
        base.OnClose();
        GameEntry.Event.Fire(this, GameEventId.OnCheckMainPop, 0);
    }

    private static void ShowPreview(Node cell, List<int>? group)
    {
        cell.SetActive(group is { Count: >= 3 });
        // A group starts with kind, parameter and count, so an equipment group with 2 and 10 shows
        // clothes picture 2 and x10.
        if (group is not [var kind, var parameter, var count, ..]) return;
        cell["glow"].Get<RarityGlow>().Show(kind == RewardKind.Equip ? parameter : 0);
        // For equipment, Math.Max turns a parameter of 0 into picture 1.
        var picture = kind switch
        {
            RewardKind.Gold => "Start/icon_coin",
            RewardKind.Equip => $"Start/pic_clothes_{Math.Max(parameter, 1)}",
            RewardKind.Material => "Equip/hc_Material_random",
            RewardKind.SkinPiece => "Start/pic_skin_0",
            _ => null,
        };
        if (picture is null) return;
        cell["icon"].Get<Image>().SetPicture(picture);
        cell["value"].Get<Label>().Text = $"x{count}";
    }

    private void OnClickBuy()
    {
        new RewardDefData(Utils.GetAllRewardData(m_Config.Reward)).Show();
        Close();
    }

    private void OnClickClose() => Close();
}
