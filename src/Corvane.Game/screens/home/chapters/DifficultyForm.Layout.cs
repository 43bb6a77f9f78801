/*
 * Builds the chapter list as one column of DifficultyItem rows, named diff_1 upwards after their
 * chapter numbers.
 */
namespace Corvane;

public sealed partial class DifficultyForm
{
    protected override Node Layout() => Kit.Dialog("Home.Chapters", new(680, 1110), OnClickClose,
        m_ListDifficulty = Kit.Column(6, Chapters.Numbers.Select(number => DifficultyItem.Create().Named($"diff_{number}").Node))
            .Named("list").Sized(630, 1000).At(0, -22));
}
