/*
 * Builds the brewery dialog and fills the fields that the rest of the form works with. The hint
 * and the centre group share the upper area, and UpdateShowPotion shows one of the two.
 */
namespace Corvane;

public sealed partial class PotionForm
{
    protected override Node Layout() => Kit.Dialog("Brew.Title", new(684, 1160), OnClickClose,
        Kit.Picture("Potion/brewery").At(0, 336),
        show_text = Kit.Text("Brew.Hint", 310, 28).Named("hint").Wrapped(170).At(138, 330),
        potion_name = Kit.Text("", 580, 32).Named("potion_name").At(0, 484),
        Kit.Text("Brew.Shelf", 300, 26).Aligned(Alignment.Left).Tinted(Palette.Gold).At(-106, 122),
        bag_txt = Kit.Group("bag").At(-336, 122),
        Kit.Picture("Kit/flask", 52).At(-286, 122),
        Kit.Pill(210, 48).At(212, 122).With(Kit.Picture("Main/pic_coin", 48).At(-84, 0), m_TxtGold = Kit.Text("", 150, 26).At(20, 1)),
        Kit.Well(644, 634).At(0, -226),
        m_TableView = Kit.List(new(640, 626), 2, PotionItem.Size, () => PotionItem.Create(this), 16).At(0, -226),
        show_center = Kit.Group("center",
            Kit.Rays(200, Palette.Cream).At(-160, 396),
            icon_p1 = Kit.Icon(96).At(-160, 396).Bobbing(6),
            make_potion_name = Kit.Text("", 310, 24).Wrapped(70).At(138, 404),
            Kit.Bar(300, 40, Palette.Leaf, out bar).At(138, 340).With(bar_count = Kit.Text("", 200, 24)),
            btn_free = Kit.Button("Brew.Free", Tone.Primary, OnClickFree, 290, 88).Named("btn_free").At(138, 246),
            btn_ad = Kit.VideoButton("Brew.Video", OnClickAD, 290, 88).Named("btn_ad").At(138, 246)),
        m_Flyer = Kit.Icon(96).Named("flyer").Hidden());
}
