/*
 * Builds the offer dialog and assigns the labels and images that OnOpen fills. Closing and
 * confirming are wired to the class's own handlers, and the confirm button keeps the name
 * btn_confirm.
 */
namespace Corvane;

public sealed partial class BuySkinForm
{
    protected override Node Layout() => Kit.Dialog("Skin.Offer", new(620, 900), OnClickClose,
        m_SkinBg = Kit.Icon(0).At(0, 186),
        m_TxtTitle = Kit.Heading().Tinted(Palette.Gold).At(0, -46),
        Kit.Card(540, 190).At(0, -186).With(
            Kit.Rays(190, Palette.Gold).At(-180, 4),
            m_SkinIcon = Kit.Icon(112).At(-180, 8),
            m_TxtSkinCount = Kit.Text("", 110, 34).At(-150, -44),
            m_TxtDesc = Kit.Ink("", 330, 26).Wrapped(156).Aligned(Alignment.Left).At(84, 4)),
        Kit.Button("Skin.Take", Tone.Primary, OnClickConfirm, 320).Named("btn_confirm").At(0, -356).Pulsing(0.03f));
}
