/*
 * Builds the reward screen around a scrolling grid, whose height FitList sets once the number of
 * rewards is known.
 */
namespace Corvane;

public sealed partial class RewardForm
{
    private const int Columns = 4;
    private const int RowsInView = 3;

    private static readonly Vector2 s_Cell = new(150, 196);

    protected override Node Layout()
    {
        m_Scroll = ScrollView.Create("list", default).At(0, -10);
        m_List = m_Scroll.Content.Add(new GridLayout { Columns = Columns, CellSize = s_Cell, AlignRows = true, FitToContent = true });
        return Kit.Screen(
            Kit.Shade(0.94f),
            Kit.Rays(900, Palette.Gold.WithAlpha(0.45f)).At(0, 40),
            Kit.Picture("Kit/chest", 130).At(0, 462).Bobbing(5),
            Kit.Ribbon("Reward.Title", 560, Tone.Primary).At(0, 360),
            m_Scroll,
            Kit.Button("Common.OK", Tone.Primary, OnClickClose, silent: true).Named("btn_close").At(0, -400));
    }

    private static Node WithRoomForName(EquipItem cell) => Kit.Group("reward", cell.At(0, 36)).Sized(s_Cell.X, s_Cell.Y);

    private void FitList(int count)
    {
        // Rounds up to whole rows: 5 rewards give (5 + 3) / 4 = 2. An empty list still gets one
        // row, and 13 rewards need four, of which three are in view and the rest scroll.
        var rows = Math.Clamp((count + Columns - 1) / Columns, 1, RowsInView);
        m_Scroll.Sized(Columns * s_Cell.X + 20, rows * s_Cell.Y).ScrollToStart();
    }
}
