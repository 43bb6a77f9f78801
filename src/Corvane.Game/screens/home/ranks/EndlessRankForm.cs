namespace Corvane;

/// <summary>The leaderboard of the endless event's season.</summary>
public sealed partial class EndlessRankForm() : LeaderboardForm(showTime: true)
{
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Show(GameEntry.Avatar.EventRankInfo);
    }
}
