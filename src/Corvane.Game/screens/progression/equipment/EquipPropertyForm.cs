/*
 * Asks the avatar's equipment for the number of bonus lines and then for each line's text, and
 * shows the notice when there are none.
 */
namespace Corvane;

/// <summary>What the worn pieces' bonuses add up to.</summary>
public sealed partial class EquipPropertyForm : DetailForm
{
    private ListView m_TableView = null!;
    private Node m_Empty = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_TableView.Fill = FillLine;
        m_TableView.Show(GameEntry.Avatar.EquipInfo.GetEquipPropertyNum());
        m_Empty.SetActive(m_TableView.Count == 0);
    }

    private static void FillLine(Node line, int index)
    {
        line["Text"].Get<Label>().Text = GameEntry.Avatar.EquipInfo.GetPropertyDesByIndex(index);
        // Only odd lines get the strip, which sets neighbouring rows apart.
        line["Image"].SetActive(index % 2 == 1);
    }
}
