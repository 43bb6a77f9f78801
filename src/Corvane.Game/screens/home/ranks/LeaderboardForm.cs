namespace Corvane;

/// <summary>What the leaderboard screens share: the scrolling rows, and the player's own below them.</summary>
public abstract class LeaderboardForm(bool showTime) : UGuiForm
{
    private UITableView m_TableView = null!;
    private RankItem m_SelfItem = null!;
    private Node m_Empty = null!;
    private RankNetData? m_TmpRankData;

    /// <param name="board">Null while the server has sent none.</param>
    /// <param name="ownName">Takes the place of the name that the server has for the player.</param>
    protected void Show(RankNetData? board, string? ownName = null)
    {
        m_TmpRankData = board;
        m_TableView.Reload(board?.ranks.Count ?? 0);
        m_Empty.SetActive(board is not { ranks.Count: > 0 });
        m_SelfItem.SetActive(board is { self.Rank: not 0 });
        if (board is { self: { Rank: not 0 } self }) m_SelfItem.UpdateItem(self with { Name = ownName ?? self.Name }, showTime);
    }

    /// <summary>The rows reach from <paramref name="top"/> down to the own row at the foot of the dialog.</summary>
    protected Node Rows(float top)
    {
        const float Bottom = -360;
        var (height, middle) = (top - Bottom, (top + Bottom) / 2);
        m_TableView = ScrollView.Create("list", new(RankItem.Width, height - 16)).At(0, middle).Node.Add<UITableView>();
        m_TableView.SetModel(() => RankItem.Create());
        m_TableView.OnCellFill((cell, index) => cell.Get<RankItem>().UpdateItem(m_TmpRankData!.ranks[index], showTime));
        return Kit.Group("rows",
            Kit.Well(RankItem.Width + 20, height).At(0, middle),
            m_TableView,
            m_Empty = Kit.EmptyNotice("Kit/cup", "Rank.Empty").At(0, middle),
            m_SelfItem = RankItem.Create().Named("self").At(0, -420));
    }

    protected void OnClickClose() => Close();
}
