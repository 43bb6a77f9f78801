/*
 * Builds one cell of the sign-in calendar and repaints it from three day numbers. Create lays out
 * the nodes, makes them tappable and returns the component attached to the button's node, below
 * which OnRefresh finds the reward slots by path. The cell keeps no day of its own, so each
 * refresh passes it in.
 */
namespace Corvane;

/// <summary>One day of the calendar, and the button that claims it.</summary>
public sealed class SignItem : Component
{
    private const int Slots = 4;

    private Image m_ImgDay = null!;
    private Node m_Claimed = null!;
    private Node m_Selected = null!;
    private Button m_Button = null!;

    public static SignItem Create(Vector2 size, Action onClaim)
    {
        var cell = new SignItem();
        cell.m_Button = cell.Layout(size).Tappable(onClaim);
        cell.m_Button.GreysOut = false;
        return cell.m_Button.Node.Add(cell);
    }

    public void OnRefresh(int dayIdx, int lastSignDay, int nextSignDay)
    {
        m_Claimed.SetActive(lastSignDay >= dayIdx);
        // Claimable only when this is the next day and that day is not yet signed: with last 3 and
        // next 4, day 4 lights up; with both at 4, no day does.
        m_Selected.SetActive(m_Button.Interactable = nextSignDay == dayIdx && lastSignDay != nextSignDay);
        m_ImgDay.SetPicture($"Daily/Signin_day_{dayIdx}", nativeSize: true);

        var groups = Tables.Row<DRDailySign>(dayIdx) is { Reward.Length: > 0 } row ? Utils.ParseFormatStr(row.Reward) : [];
        // Slot names count from 1 and groups from 0. Slots without a group are hidden, and groups
        // past the fourth are not shown.
        for (var k = 1; k <= Slots; k++)
        {
            var slot = Node[$"layout/Item_{k}"];
            slot.SetActive(k <= groups.Count);
            if (k <= groups.Count) slot.Get<SignItemBonus>().OnRefresh(groups[k - 1]);
        }
    }

    private Node Layout(Vector2 size) => Kit.Card(size.X, size.Y).With(
        m_Selected = Kit.Group("selected",
            Kit.Tile(size.X, size.Y, Palette.Gold),
            Kit.Rays(size.Y - 44, Color.White).At(0, 6),
            Kit.Surface("Kit/ring", size.X + 8, size.Y + 8).Pulsing(0.015f)),
        Kit.Row(4, Enumerable.Range(1, Slots).Select(k => SignItemBonus.Create().Named($"Item_{k}").Node)).At(0, 4),
        m_Claimed = Kit.Pill(size.X, size.Y, Palette.Outline.WithAlpha(0.6f)).Named("claimed").With(
            Kit.Picture("Kit/check", 96).Tinted(Palette.Leaf)),
        m_ImgDay = Kit.Icon(0).Named("day").At(0, size.Y / 2 - 16));
}
