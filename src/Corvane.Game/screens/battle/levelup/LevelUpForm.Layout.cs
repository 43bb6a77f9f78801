/*
 * Builds the node tree of the level-up screen and, on the way, assigns the fields that the rest of
 * the form works with. The decoration and ribbon are shared, while the hand, the talents and the
 * extra level are three sibling groups, one of which ShowPanel leaves active. Both rows of cards
 * come from Hand and differ in their tap handler, SelectAbility or SelectTalent.
 */
namespace Corvane;

public sealed partial class LevelUpForm
{
    protected override Node Layout()
    {
        var ribbon = Kit.Ribbon("", 660).At(0, 420);
        // The ribbon starts empty because its title names the hero's level, which OnOpen fills in.
        m_TxtTitle = ribbon.Node["title"].Get<Label>();
        return Kit.Screen(
            Kit.Shade(0.86f),
            Kit.Glow(760, Palette.Gold.WithAlpha(0.4f)).At(0, 440),
            Kit.Rays(640, Palette.Gold.WithAlpha(0.45f)).At(0, 450),
            Kit.Picture("Game/crest").At(0, 524).Bobbing(4),
            ribbon,
            m_selAbility = Kit.Group("abilities",
                Hint("TID_LVUP_CHOOSE"),
                m_BtnRefresh = Kit.VideoButton("TID_LVUP_REDRAW", ResetSkill, 300).Named("btn_refresh").At(0, -446),
                m_NodeTip = Kit.Text("TID_LVUP_REDRAW_TIP", 640, 22).Named("tip").Tinted(Palette.Mist).At(0, -514))
                .With((m_upItems = Hand(SelectAbility)).Select(card => card.Node)),
            m_selTalent = Kit.Group("talents", Hint("TID_LVUP_CHOOSE_TALENT"))
                .With((m_talentItems = Hand(SelectTalent)).Select(card => card.Node)),
            m_selDoubleLvUp = Kit.Group("double_lv",
                Hint("TID_LVUP_EXTRA_TIP"),
                SkillDetail().At(0, 20),
                m_BtnDoubleLv = Kit.VideoButton("TID_LVUP_EXTRA", OnClickDoubleLv, 410, 100).Named("btn_double")
                    .At(0, -334).Pulsing(0.025f),
                m_SkipButton = Kit.Button("Popup.NoThanks", Tone.Quiet, OnClickClose, 280, 76).Named("btn_skip").At(0, -446)));
    }

    private static Label Hint(string text) => Kit.Text(text, 640, 26).Named("hint").Tinted(Palette.Cream).At(0, 338);

    /// <summary>
    /// The tap handler gets the index from 0, while the node names count from 1. Cards are stacked
    /// 226 apart: index 0 lies at 194, index 1 at -32 and index 2 at -258. Deal keeps this height
    /// and moves the cards sideways.
    /// </summary>
    private static CardView[] Hand(Action<int> onTap) =>
    [
        .. Enumerable.Range(0, CardDeck.HandSize)
            .Select(index => CardView.Create(() => onTap(index)).Named($"card_{index + 1}").At(0, 194 - 226 * index)),
    ];

    /// <summary>
    /// ShowDoubleLv finds this panel and its parts by name, for example "bg_desc/desc", so a
    /// renamed or regrouped node must be changed there too.
    /// </summary>
    private static Image SkillDetail() => Kit.Panel(620, 550).Named("SkillDetail").With(
        Kit.Rays(300, Palette.Gold.WithAlpha(0.6f)).At(0, 164),
        Kit.Icon(150).At(0, 164),
        Kit.Picture("Kit/up", 60).Tinted(Palette.Leaf).At(78, 116).Bobbing(6),
        Kit.Heading().At(0, 52),
        Kit.Text("", 540, 24).Named("skill_desc").Wrapped(76).Tinted(Palette.Mist).At(0, -16),
        Kit.Well(552, 176).Named("bg_desc").At(0, -150).With(Kit.Text("", 520, 26).Named("desc").Wrapped(160)));
}
