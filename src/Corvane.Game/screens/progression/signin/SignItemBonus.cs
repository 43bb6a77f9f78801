/*
 * Shows one reward as a tile with a background, an optional icon, a rarity glow, a count and a
 * name. Create builds the nodes; OnRefresh unpacks kind, parameter and count, then picks by kind
 * the pictures and name key that Show applies.
 */
namespace Corvane;

/// <summary>A reward of the calendar, shown by its kind: which piece or material it will be is rolled at the claim.</summary>
public sealed class SignItemBonus : Component
{
    private const float Side = 104;

    private Image m_Bg = null!;
    private Image m_Icon = null!;
    private RarityGlow m_Glow = null!;
    private Label m_Count = null!;
    private Label m_TxtName = null!;

    public static SignItemBonus Create()
    {
        var slot = new SignItemBonus();
        return slot.Layout().Add(slot);
    }

    public void OnRefresh(IReadOnlyList<int> rewards)
    {
        // A list of fewer than three numbers leaves the tile as it was; numbers after the third
        // are ignored.
        if (rewards is not [var kind, var parameter, var count, ..]) return;
        m_Glow.Show(kind == RewardKind.Equip ? parameter : 0);
        // A kind without a case changes only the glow and keeps the earlier pictures, count and
        // name.
        switch (kind)
        {
            case RewardKind.Gold: Show("Equip/clothes_bg_5", "Gold", count, "Main/pic_coin", 55); break;
            // A parameter of 0 or less falls back to picture 1. The background is itself the
            // picture here, so no icon is passed and Show hides it.
            case RewardKind.Equip: Show($"Start/pic_clothes_{Math.Max(parameter, 1)}", "裝備", count); break;
            case RewardKind.Material: Show("Equip/clothes_bg_6", "Material", count, "Equip/hc_Material_random", 75); break;
            case RewardKind.SkinPiece: Show("Game/pic_clothes_5", "TID_HERO_FRAGMENTS", count); break;
        }
    }

    private void Show(string background, string nameKey, int count, string? icon = null, float iconSize = 0)
    {
        m_Bg.SetPicture(background);
        m_Icon.SetActive(icon is not null);
        if (icon is not null) m_Icon.Sized(iconSize, iconSize).SetPicture(icon);
        m_Count.Text = $"x{count}";
        m_TxtName.Text = nameKey.Localized();
    }

    private Node Layout() => Kit.Group("Item",
        m_Bg = Kit.Icon(Side).Named("Icon").With(
            m_Icon = Kit.Icon(0).At(0, 6),
            m_Glow = RarityGlow.Create(Side)),
        m_Count = Kit.Text("", Side - 8, 24).Named("count").Aligned(Alignment.Right).At(-4, -32),
        m_TxtName = Kit.Ink("", 138, 22).Named("name").At(0, -76)).Sized(138, Side);
}
