/*
 * Builds the toast with no size, because OnOpen fits it to each text.
 */
namespace Corvane;

public sealed partial class TipForm
{
    protected override Node Layout() => Kit.Screen(
        m_Toast = Kit.Tile(0, 0, Palette.Dusk).With(
            m_Text = Kit.Text("", 600, 30).Wrapped(200).At(0, 4)));
}
