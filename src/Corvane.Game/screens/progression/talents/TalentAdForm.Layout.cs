/*
 * Builds the notice from fixed texts and pictures, plus the one label that OnOpen fills with the
 * remaining count.
 */
namespace Corvane;

public sealed partial class TalentAdForm
{
    protected override Node Layout() => Kit.Dialog("TID_FREE_TALENT_TITLE", new(600, 520), () => Close(),
        Kit.Rays(300, Palette.Gold).At(0, 90),
        Kit.Picture("Kit/star", 160).At(0, 90).Bobbing(),
        Kit.Text("TID_FREE_TALENT", 500, 28).Wrapped(100).At(0, -70),
        m_TxtRemain = Kit.Text("", 500, 28).Tinted(Palette.Gold).At(0, -170));
}
