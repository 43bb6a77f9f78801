namespace Corvane;

/// <summary>The leaderboards of the chapters: of all time and of today.</summary>
public sealed class RankForm() : LeaderboardForm(showTime: false)
{
    private readonly Button[] m_ToggleBtns = new Button[2];

    protected override Node Layout() => Kit.Dialog("Rank.Title", new(680, 1080), OnClickClose,
        m_ToggleBtns[0] = Kit.Tab("Rank.Best", OnClickBest, 300).Named("btn_best").At(-156, 436),
        m_ToggleBtns[1] = Kit.Tab("Rank.Daily", OnClickDaily, 300).Named("btn_daily").At(156, 436),
        Rows(top: 386),
        Kit.Text("TID_RANK_TIP", 600, 22).Tinted(Palette.Mist).At(0, -492));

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
