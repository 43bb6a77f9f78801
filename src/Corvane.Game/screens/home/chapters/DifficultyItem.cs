/*
 * Shows one chapter as a row with its castle, best round and bosses, greyed or locked while the
 * chapter is closed. Create builds the nodes and attaches the component to their root, so the
 * fields are set before UpdateItem fills them. UpdateItem rewrites all that depends on the number,
 * so it can be called again.
 */
namespace Corvane;

/// <summary>One chapter's row in the overview.</summary>
public sealed class DifficultyItem : Component
{
    private Image bg_difficulty = null!;
    private Label txt_difficulty = null!;
    private Label txt_time = null!;
    private SkeletonGraphic m_Castle = null!;
    private StackLayout m_BossList = null!;
    private Node m_Lock = null!;

    public static DifficultyItem Create()
    {
        var item = new DifficultyItem();
        return item.Layout().Add(item);
    }

    public void UpdateItem(int number)
    {
        var (chapter, isOpen) = (Tables.Require<DRChapter>(number), Chapters.IsOpen(number));
        txt_difficulty.ShowChapterName(chapter);
        bg_difficulty.SetPicture($"Rank/light_grade_{number}");
        m_Castle.ShowCastle(number);
        m_Castle.Grey = !isOpen;
        txt_time.Text = $"{Chapters.BestRound(number)}";
        // The parent is the "best" group, so the caption disappears together with the number.
        txt_time.Node.Parent!.SetActive(isOpen);
        m_Lock.SetActive(!isOpen);

        var met = GameEntry.Avatar.BaseInfo.UnlockedBosses;
        // Met bosses come first, and ties go by id: bosses 3, 5 and 7 with only 7 met are shown as
        // 7, 3, 5.
        var bosses = chapter.Monsters(MonsterType.Boss).OrderByDescending(boss => met.Contains(boss.Id)).ThenBy(boss => boss.Id).ToList();
        m_BossList.ShowMonsters(bosses, BossIcon);
        // Icons are matched to bosses by position, so ShowMonsters has to keep the order of the
        // list.
        foreach (var (boss, icon) in bosses.Zip(m_BossList.Node.Children))
        {
            // A boss that has been met still counts as unbeaten here while the chapter is closed.
            var isBeaten = isOpen && met.Contains(boss.Id);
            icon.Get<Image>().Grey = !isBeaten;
            icon["done"].SetActive(isBeaten);
        }
    }

    private Node Layout()
    {
        m_BossList = Kit.Row(-26).Named("bosses").Sized(250, 90).At(180, 2);
        m_BossList.Alignment = Alignment.Right;
        return bg_difficulty = Kit.Surface("Rank/light_grade_1", 628, 118).With(
            m_Castle = Kit.Skeleton(84, 108).At(-258, 2),
            txt_difficulty = Kit.Text("", 250, 28).Named("name").Aligned(Alignment.Left).At(-81, 24),
            Kit.Group("best",
                Kit.Text("Chapters.Best", 130, 22).Aligned(Alignment.Left).At(-141, 0),
                txt_time = Kit.Text("", 70, 30).Named("value").Aligned(Alignment.Left).Tinted(Color.Parse("#EDB850")).At(-34, 0))
                .At(0, -20),
            m_Lock = Kit.Picture("Kit/lock", 48).Named("lock").At(-186, -20),
            m_BossList);
    }

    private static Node BossIcon() => Kit.Icon(82).With(Kit.Picture("Kit/check", 32).Named("done").Tinted(Palette.Leaf).At(16, -28));
}
