/*
 * Builds the result screen: a title, the enlarged emblem and a card with two rows that compare
 * before and after. Change makes each row and returns its value labels through out parameters,
 * which puts them straight into the fields that OnOpen fills. The first caption is fixed, while
 * the second is kept in a field because it names the talent.
 */
namespace Corvane;

public sealed partial class TalentUpgradeForm
{
    private static readonly Color s_Raised = Color.Parse("#3f8f12");

    protected override Node Layout() => Kit.Screen(
        Kit.Shade(0.96f),
        Kit.Rays(760, Palette.Gold.WithAlpha(0.5f)).At(0, 150),
        Kit.Ribbon("", 520, Tone.Primary).At(0, 400).With(m_TxtTitle = Kit.Text("", 370, 44).At(0, 10)),
        Kit.Group("emblem", m_TalentBg = Kit.Icon(0).With(
            m_Icon = Kit.Icon(0).At(0, 18),
            m_TxtNewLv = Kit.Text("", 140, 28).At(0, -56))).Scaled(1.6f).At(0, 150),
        Kit.Card(580, 190).At(0, -150).With(
            Change(Kit.Ink("Talent.Level", 190), out m_TxtLv0, out m_TxtLv1).At(0, 44),
            Change(m_TxtDetailDesc = Kit.Ink("", 190), out m_TxtDetail0, out m_TxtDetail1).At(0, -32)),
        Kit.Button("Common.OK", Tone.Primary, OnClickClose, silent: true).Named("btn_close").At(0, -360));

    /// <summary>
    /// The caller creates the subject; this method aligns and places it, so both rows share the
    /// same columns.
    /// </summary>
    private static Node Change(Label subject, out Label before, out Label after) => Kit.Group("change",
        subject.Aligned(Alignment.Left).At(-165, 0),
        before = Kit.Ink("", 130, 30).Named("before").Tinted(Palette.FadedInk).At(-4, 0),
        Kit.Picture("Kit/next", 40).Tinted(Palette.Leaf).At(90, 0),
        after = Kit.Ink("", 150, 36).Named("after").Tinted(s_Raised).At(194, 0));
}
