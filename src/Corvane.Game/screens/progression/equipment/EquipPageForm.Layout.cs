/*
 * Builds the node tree of the hero's page and stores the nodes that the page's logic drives, so it
 * has to run before OnInit sets the lists' fill methods. UpdateSlots finds the cell and the glow
 * inside a slot by name, which ties the names used here to that method. The bag list and the skin
 * list lie on the same spot, and UpdateTab keeps one of them visible.
 */
namespace Corvane;

public sealed partial class EquipPageForm
{
    private static readonly Vector2 s_ListSize = new(680, 490);

    /// <summary>
    /// Slot stores each node in m_Equips under its type. Type 5 lands at x 284 and y 468 - 1 * 112
    /// = 356, the second place on the right.
    /// </summary>
    protected override Node Layout() => Kit.Screen(
        Kit.Backdrop(),
        Kit.Rays(560, Palette.Violet).At(0, 340),
        Kit.Picture("Equip/pedestal").At(0, 196),
        m_SkinGraphic = Kit.Skeleton(320, 320).At(0, 356),
        Kit.Group("slots", Enumerable.Range(0, Const.MaxEquips).Select(Slot)),
        Kit.Button("Hero.Bonuses", Tone.Plain, ShowEquipProperty, 196, 72).Named("btn_property").At(-104, 122),
        Kit.Button("Hero.Forge", Tone.Primary, OnClickEquipFusion, 196, 72).Named("btn_fusion").At(104, 122).With(
            m_Red = Kit.RedDot().At(88, 28)),
        Kit.Surface("Kit/panel", 760, 620).At(0, -290),
        m_ToggleBtns[0] = Kit.Tab("Hero.Bag", OnClickEquipPage, 300).Named("btn_bag").At(-156, 24),
        m_ToggleBtns[1] = Kit.Tab("Hero.Skins", OnClickSkinPage, 300).Named("btn_skins").At(156, 24).With(
            m_SkinRed = Kit.RedDot().At(140, 26)),
        m_TableView = Kit.List(s_ListSize, BagGrid.Columns, new(EquipItem.Side), () => EquipItem.Create(), 18).Named("bag").At(0, -266),
        m_SkinView = Kit.List(s_ListSize, 3, SkinItem.Size, () => SkinItem.Create(), 14).Named("skins").At(0, -266),
        m_EmptyBag = Kit.EmptyNotice("Kit/chest", "Hero.EmptyBag").At(0, -250));

    // Four slots stand on either side of the hero.
    private Node Slot(int type) => m_Equips[type] = Kit.Slot(EquipItem.Side).Named($"slot_{type}").With(
            Kit.Picture($"Equip/{Const.EquipTypeIcons[type]}", 56).Tinted(Color.White.WithAlpha(0.5f)),
            EquipItem.Create(),
            Kit.Glow(240, Palette.Cream).Hidden())
        .Tappable(() => OnClickEquip(type)).Scaled(0.92f).At(type < 4 ? -284 : 284, 468 - type % 4 * 112);
}
