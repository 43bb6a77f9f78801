/*
 * Puts two tabs above the shared rows, which start at 386 to leave them room; each tab's index is
 * the one its click handler passes on.
 */
namespace Corvane;

public sealed partial class RankForm
{
    protected override Node Layout() => Kit.Dialog("Rank.Title", new(680, 1080), OnClickClose,
        m_ToggleBtns[0] = Kit.Tab("Rank.Best", OnClickBest, 300).Named("btn_best").At(-156, 436),
        m_ToggleBtns[1] = Kit.Tab("Rank.Daily", OnClickDaily, 300).Named("btn_daily").At(156, 436),
        Rows(top: 386),
        Kit.Text("TID_RANK_TIP", 600, 22).Tinted(Palette.Mist).At(0, -492));
}
