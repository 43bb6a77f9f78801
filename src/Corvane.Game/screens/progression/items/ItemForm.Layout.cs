/*
 * Builds the material's dialog, with the framed icon on the left, name and quality beside it and
 * the description on a card below, for OnOpen to fill.
 */
namespace Corvane;

public sealed partial class ItemForm
{
    protected override Node Layout() => Kit.Dialog("Item.Title", new(600, 520), OnClickClose,
        Kit.Picture("Equip/clothes_bg_6", 144).At(-176, 100).With(icon = Kit.Icon(116).At(0, 3)),
        m_TxtTitle = Kit.Heading(width: 340).Aligned(Alignment.Left).At(90, 128),
        m_TxtQuality = Kit.Text("", 340, 26).Tinted(Palette.Mist).Aligned(Alignment.Left).At(90, 74),
        Kit.Card(520, 210).At(0, -110).With(m_TxtDes = Kit.Ink("", 480, 26).Wrapped(170).At(0, 4)));
}
