/*
 * Grants the rewards it is opened with, then rebuilds the grid with one cell for each and fits the
 * list to their number.
 */
namespace Corvane;

/// <summary>Shows a list of rewards, which is in the profile from the moment it opens.</summary>
public sealed partial class RewardForm : UGuiForm
{
    private RewardDefData m_DefData = null!;
    private GridLayout m_List = null!;
    private ScrollView m_Scroll = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_DefData = (RewardDefData)userData!;
        m_DefData.Grant();

        // The form may be opened again, and the cells of the last rewards would otherwise remain.
        m_List.Node.DestroyChildren();
        foreach (var (index, reward) in m_DefData.allRewards.Index())
        {
            var cell = EquipItem.Create();
            m_List.With(WithRoomForName(cell));
            cell.ShowReward(reward, showName: true);
            // The parent is the group from WithRoomForName, so the cell and the room for its name
            // pop in as one.
            cell.Node.Parent!.PopIn(0.1f + 0.05f * index);
        }

        FitList(m_DefData.allRewards.Count);
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (m_DefData.owner is OfflineRewardForm) GameEntry.Event.Fire(this, GameEventId.OnCheckMainPop);
    }

    private void OnClickClose() => Close();
}
