/*
 * Arranges the sign-in days in rows of three, with the last day as one wide cell below.
 */
namespace Corvane;

public sealed partial class DailySignForm
{
    private const int Columns = 3;

    private static readonly Vector2 s_Pitch = new(204, 256);

    protected override Node Layout() => Kit.Dialog("Sign.Title", new(670, 1010), OnClickClose,
        Kit.Picture("Daily/bunting").At(0, 414),
        m_Center = Kit.Group("center", Enumerable.Range(1, Utils.SignDays).Select(Day)).At(0, -16),
        m_TxtHint = Kit.Text("", 600, 26).Tinted(Palette.Gold).At(0, -440));

    // The last day has the bottom row to itself.
    private Node Day(int day)
    {
        var isLast = day == Utils.SignDays;
        // Ordinary cells are 192 by 234 and the last is 600 wide. Integer division gives the row:
        // day 5 lands at (0, 0), day 7 at (0, -256).
        return SignItem.Create(new(s_Pitch.X * (isLast ? Columns : 1) - 12, s_Pitch.Y - 22), () => OnClickClaim(day))
            .Named($"SignItem_{day}")
            .At(isLast ? 0 : ((day - 1) % Columns - 1) * s_Pitch.X, (1 - (day - 1) / Columns) * s_Pitch.Y);
    }
}
