/*
 * Builds the bonus dialog: a one-column list, and a notice for when it is empty. FillLine looks up
 * the children of a line by the names Text and Image given here.
 */
namespace Corvane;

public sealed partial class EquipPropertyForm
{
    private static readonly Vector2 s_Line = new(532, 56);

    protected override Node Layout() => Kit.Dialog("Hero.Bonuses", new(620, 840), OnClickClose,
        Kit.Well(564, 720).At(0, -30),
        m_TableView = Kit.List(new(564, 700), 1, s_Line, Line, 4).At(0, -32),
        m_Empty = Kit.EmptyNotice("Kit/helm", "Hero.NoBonuses"));

    private static Node Line() => Kit.Group("line",
        Kit.Pill(s_Line.X, s_Line.Y, Palette.Dusk.WithAlpha(0.55f)).Named("Image"),
        Kit.Text("", 484, 26).Named("Text").Aligned(Alignment.Left)).Sized(s_Line.X, s_Line.Y);
}
