namespace Corvane;

/// <summary>The overview of all chapters, with their best rounds and bosses.</summary>
public sealed partial class DifficultyForm : UGuiForm
{
    private Node m_ListDifficulty = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var number in Chapters.Numbers)
        {
            var row = m_ListDifficulty[$"diff_{number}"];
            row.Get<DifficultyItem>().UpdateItem(number);
            row.PopIn(number * 0.03f);
        }
    }

    private void OnClickClose() => Close();
}
