/*
 * Switches one shared list between two boards that the avatar holds. The opening and both tab
 * clicks go through OnClickToggle, which marks the tab and shows its board, with the current
 * nickname in the own row.
 */
namespace Corvane;

/// <summary>The leaderboards of the chapters: of all time and of today.</summary>
public sealed partial class RankForm() : LeaderboardForm(showTime: false)
{
    private readonly Button[] m_ToggleBtns = new Button[2];

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IsLocked = true;
        OnClickToggle(0);
    }

    private void OnClickBest() => OnClickToggle(0);

    private void OnClickDaily() => OnClickToggle(1);

    private void OnClickToggle(int tab)
    {
        Kit.SelectTab(m_ToggleBtns, tab);
        Show(tab == 0 ? GameEntry.Avatar.RanksInfo : GameEntry.Avatar.DailyRanksInfo, GameEntry.Avatar.BaseInfo.Nickname);
    }
}
