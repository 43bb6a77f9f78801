/*
 * Fills a dialog with the shared leaderboard rows and a season tip below them.
 */
namespace Corvane;

public sealed partial class EndlessRankForm
{
    protected override Node Layout() => Kit.Dialog("Rank.Season", new(680, 1080), OnClickClose,
        Rows(top: 466),
        Kit.Text("Rank.SeasonTip", 600, 22).Tinted(Palette.Mist).At(0, -492));
}
