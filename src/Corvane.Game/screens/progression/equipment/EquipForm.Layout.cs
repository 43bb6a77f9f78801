/*
 * Builds the details dialog and assigns the fields that OnOpen fills afterwards. The two wide
 * buttons share one place, since OnOpen shows at most one of them. The bonus lines are made for
 * the full length of m_prop, and OnOpen hides those that the piece has no ability for.
 */
namespace Corvane;

public sealed partial class EquipForm
{
    protected override Node Layout() => Kit.Screen(
        Kit.Shade(),
        Kit.Panel(620, 760),
        bg = Kit.Surface("Equip/clothes_card_1", 564, 200).At(0, 250),
        Kit.Rays(250, Color.White).At(-180, 254),
        equip_icon = Kit.Icon(96).Scaled(1.5f).At(-180, 254).Bobbing(4),
        m_TxtTitle = Kit.Heading(width: 330).Wrapped(104).Aligned(Alignment.Left).At(86, 280),
        Kit.Pill(190, 44).At(16, 200).With(m_TxtQuality = Kit.Text("", 170, 24)),
        Kit.Well(564, 370).At(0, -46),
        Kit.Group("bonuses", Enumerable.Range(0, m_prop.Length).Select(BonusLine)),
        btn_on = Kit.Button("Equip.Wear", Tone.Primary, PutOnEquip, 280, silent: true).Named("btn_on").At(0, -296),
        btn_off = Kit.Button("Equip.TakeOff", Tone.Plain, DropEquip, 280, silent: true).Named("btn_off").At(0, -296),
        Kit.CloseButton(OnClickClose).At(288, 362));

    /// <summary>
    /// Lines go down in steps of 68: 90, 22, -46 and so on. OnOpen finds the label by its name
    /// "des", so the two must agree.
    /// </summary>
    private Node BonusLine(int index) => m_prop[index] = Kit.Pill(532, 60, Palette.Dusk.WithAlpha(0.55f)).At(0, 90 - index * 68).With(
        Kit.Picture("Kit/sparkle", 34).Tinted(Palette.Gold).At(-234, 0),
        Kit.Text("", 460, 26).Named("des").Aligned(Alignment.Left).At(22, 0));
}
