namespace Corvane;

/// <summary>The leaderboard of the endless event's season.</summary>
public sealed class EndlessRankForm() : LeaderboardForm(showTime: true)
{
    protected override Node Layout() => Kit.Dialog("Rank.Season", new(680, 1080), OnClickClose,
        Rows(top: 466),
        Kit.Text("Rank.SeasonTip", 600, 22).Tinted(Palette.Mist).At(0, -492));

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Show(GameEntry.Avatar.EventRankInfo);
    }
}
