/*
 * Builds a cell's nodes and hangs the component on them. The separator and the content are two
 * children of the same node, and the Show methods switch between them.
 */
namespace Corvane;

public sealed partial class EquipItem
{
    public const float Side = 112;

    /// <param name="onTap">Takes the place of <see cref="OpenEquip"/>.</param>
    public static EquipItem Create(Action? onTap = null)
    {
        var cell = new EquipItem();
        var node = cell.Layout();
        // Silent, because OpenEquip plays the sound itself.
        cell.m_Button = node.Tappable(onTap ?? cell.OpenEquip, silent: true);
        // Cells that take no taps, such as gold, should not look disabled.
        cell.m_Button.GreysOut = false;
        return node.Add(cell);
    }

    private Node Layout() => Kit.Group(nameof(EquipItem),
        sp_line = Kit.Group("line", Kit.Pill(600, 6, Palette.Dusk), Kit.Picture("Kit/sparkle").Tinted(Palette.Mist)).Hidden(),
        ob_icon = Kit.Group("content",
            bg = Kit.Picture("Equip/clothes_bg_1").Named("bg"),
            m_glow = RarityGlow.Create(Side),
            icon = Kit.Icon(IconSize).At(0, 2),
            equip_type = Kit.Icon(32).Named("type").At(-40, 40).Hidden(),
            txt_num = Kit.Text("", 104, 24).Named("num").Aligned(Alignment.Right).At(-4, -36),
            equip_name = Kit.Text("", 146, 20).Named("name").Wrapped(78).Aligned(Alignment.Top).At(0, -98),
            m_red = Kit.RedDot().At(46, 46))).Sized(Side, Side);
}
