/*
 * Builds the node tree of the full-screen ad and keeps the three parts that Animate changes as
 * frames pass. Layout must run before the first Animate, which reads those fields, and Open calls
 * them in that order.
 */
namespace Corvane;

public sealed partial class AdCard
{
    private Label m_Countdown = null!;
    private Image m_Progress = null!;
    /// <summary>
    /// Same order as advert.Wares; the index fixes each picture's angle on the ring, so four wares
    /// stand a quarter turn apart.
    /// </summary>
    private Node[] m_Wares = [];

    /// <summary>
    /// The close button ends the card with hasEnded false, which is how leaving early forfeits the
    /// reward.
    /// </summary>
    private Node Layout(Advert advert) => Kit.Screen(
    [
        Kit.Backdrop(),
        Kit.Tile(640, 860, advert.Color).At(0, 50),
        Kit.Rays(600, Palette.Cream.WithAlpha(0.55f)).At(0, 60),
        Kit.Glow(420, Palette.Cream.WithAlpha(0.6f)).At(0, 60),
        Kit.Group("wares", m_Wares = [.. advert.Wares.Select(ware => Kit.Picture(ware, 170).Node)]).At(0, 80),
        Kit.Ribbon(advert.Title, 690, Tone.Primary).At(0, 400),
        Kit.Card(570, 140).With(Kit.Ink(advert.Slogan, 510, 32).Wrapped(110).At(0, 4)).At(0, -265),
        Kit.Tag(100, Palette.Gold).With(Kit.Ink("Advert.Label".Localized(), 80, 22)).At(-270, 570),
        Kit.CloseButton(() => Close(hasEnded: false)).At(285, 570),
        m_Countdown = Kit.Heading().At(0, -445),
        Kit.Bar(560, 36, Palette.Sky, out m_Progress).At(0, -505),
        Kit.Text(m_IsRewarded ? "Advert.Forfeit".Localized() : "", 640, 24).Tinted(Palette.Mist).At(0, -562),
    ]);
}
