/*
 * Builds the skin screen, from the name and figure at the top through the piece bar, the abilities
 * and the start skill down to the buttons. It creates all three action buttons, and UpdateButtons
 * then decides which of them show.
 */
namespace Corvane;

public sealed partial class SkinForm
{
    /// <summary>
    /// Assigns the node fields that UpdateUi and its helpers use without a null check, so a field
    /// dropped from this tree would fail there at the first opening.
    /// </summary>
    protected override Node Layout() => Kit.Screen(
        Kit.Shade(),
        Kit.Panel(680, 1160),
        bg = Kit.Surface("Skin/skin_detailedbtm_01", 624, 470).At(0, 316),
        Kit.Rays(460, Color.White.WithAlpha(0.6f)).At(0, 316),
        m_Figure = Kit.Skeleton(320, 320).At(0, 312),
        m_Burst = Kit.Rays(760, Palette.Gold).At(0, 312),
        m_TxtName = Kit.Heading(width: 500).At(0, 508),
        Kit.Pill(160, 52).At(-214, 428).With(Kit.Row(4, m_Magic = Kit.Icon(44), m_MagicTxt = Kit.Text("", 96, 24))),
        Kit.Pill(160, 52).At(214, 428).With(m_TxtLv = Kit.Text("", 140, 26)),
        m_FragmentProgress = PieceBar.Create(380, 44).At(0, 126),
        m_PieceIcon = Kit.Icon(72).At(206, 130),
        Kit.Well(624, 280).At(0, -72),
        m_TxtEffectTitle1 = Kit.Text("", 570, 28).Tinted(Palette.Gold).Aligned(Alignment.Left).At(0, 32),
        m_TxtEffectDesc1 = Kit.Text("", 584, 30).Wrapped(200).Aligned(Alignment.TopLeft).At(0, -100),
        Kit.Well(624, 200).At(0, -324),
        m_TxtEffectTitle2 = Kit.Text("", 570, 28).Tinted(Palette.Gold).Aligned(Alignment.Left).At(0, -258),
        m_EffectSkillIcon = Kit.Icon(112).At(-230, -348),
        Kit.Column(0,
            m_TxtSkillName = Kit.Text("", 450, 30).Aligned(Alignment.Left),
            m_TxtSkillDesc = Kit.Text("", 450, 22).Wrapped(84).Tinted(Palette.Mist).Aligned(Alignment.TopLeft)).At(70, -348),
        Kit.Row(24,
            btn_unlock = Kit.Button("Skin.Unlock", Tone.Primary, OnClickUnlock, 300).Named("btn_unlock"),
            btn_use = Kit.Button("Skin.Use", Tone.Plain, OnClickUse, 260).Named("btn_use"),
            btn_upgrade = UpgradeButton()).At(0, -490),
        Kit.CloseButton(OnClickClose).At(316, 560));

    /// <summary>
    /// Composed from a surface because it carries two lines, the caption and the coin price.
    /// UpdateButtons fetches an Image from the button's node to grey it, so the button has to stay
    /// on a node that has one.
    /// </summary>
    private Button UpgradeButton() => Kit.Surface("Kit/button_good", 300, 100).Named("btn_upgrade").With(
        Kit.Text("Skin.Upgrade", 260, 28).At(0, 20),
        Kit.Row(4, Kit.Picture("Main/pic_coin", 34), m_TxtGold = Kit.Text("", 90, 26)).At(0, -16)).Tappable(OnClickUpgrade);
}
