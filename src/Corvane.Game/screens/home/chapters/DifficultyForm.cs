namespace Corvane;

/// <summary>The overview of all chapters, with their best rounds and bosses.</summary>
public sealed class DifficultyForm : UGuiForm
{
    private Node m_ListDifficulty = null!;

    protected override Node Layout() => Kit.Dialog("Home.Chapters", new(680, 1110), OnClickClose,
        m_ListDifficulty = Kit.Column(6, Chapters.Numbers.Select(number => DifficultyItem.Create().Named($"diff_{number}").Node))
            .Named("list").Sized(630, 1000).At(0, -22));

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
