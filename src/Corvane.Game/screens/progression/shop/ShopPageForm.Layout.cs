/*
 * Stacks the passes, the gifts and the mystery cards as three sections, each with a shelf of
 * cells. The cells come from the form's field initialisers and so exist before their nodes are
 * placed here.
 */
namespace Corvane;

public sealed partial class ShopPageForm
{
    protected override Node Layout() => Kit.Screen(
        Kit.Backdrop(),
        Kit.Group("panel_adfree", Shelf(12, m_Passes)).At(0, 418),
        Kit.Well(704, 346).Named("panel_gift").At(0, 118).With(
            Awning("Shop.Gifts").At(0, 152),
            Shelf(8, m_Gifts).At(0, -26)),
        Kit.Well(704, 440).Named("panel_mystery").At(0, -290).With(
            Awning("Shop.Mystery").At(0, 199),
            Shelf(16, m_Cards).At(0, 10),
            Kit.Picture("Kit/clock", 40).At(-304, -178),
            m_TxtMysteryCountdown = Kit.Text("", 360, 24).Named("countdown").Aligned(Alignment.Left).At(-96, -178),
            Kit.Button("Shop.Redraw", Tone.Plain, OnClickRefreshMystery, 210, 64).Named("btn_refresh").At(226, -180)));

    /// <summary>
    /// Needs nothing but the node of each cell, so passes, gifts and cards can share it.
    /// </summary>
    private static StackLayout Shelf(float spacing, IEnumerable<Component> cells) => Kit.Row(spacing, cells.Select(cell => cell.Node));

    private static Image Awning(string title) => Kit.Picture("Shop/awning").With(
        Kit.Tile(300, 56, Palette.Dusk).At(0, 4),
        Kit.Text(title, 270, 28).At(0, 8));
}
