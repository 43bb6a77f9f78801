/*
 * Builds the start dialog and the chapter list inside it, leaving most texts empty for
 * UpdateBaseInfo and OnClickChooseDifficult to fill. Nodes reach the other half of the class in
 * two ways, through fields assigned in the middle of the expression and through names looked up as
 * paths. Renaming a node here therefore means changing its path there.
 */
namespace Corvane;

public sealed partial class StartForm
{
    private const float ShelfWidth = 596;

    protected override Node Layout()
    {
        var dialog = Kit.Dialog("", new(660, 1110), OnClickClose,
            Kit.Glow(300, Palette.Violet).At(-200, 370),
            m_Castle = Kit.Skeleton(190, 248).At(-200, 372),
            m_TxtDifficulty = Kit.Text("", 390, 40).Named("name").At(100, 444),
            m_TxtBestTime = Kit.Text("", 390, 26).Named("best").At(100, 390),
            Kit.Button("Start.Change", Tone.Plain, OnClickChooseDifficult, 260, 72).Named("btn_choose").At(100, 316),
            Kit.Card(ShelfWidth, 130).At(0, 186).With(m_TxtMissionDesc = Kit.Ink("", 556, 24).Wrapped(108).Named("mission").At(0, 4)),
            Shelf(m_BossDesc = Caption(""), m_BossList = Kit.Row(4).Named("bosses"), 140).At(0, 40),
            Shelf(m_MonsterDesc = Caption(""), m_MonsterList = Kit.Row(0).Named("monsters"), 124).At(0, -102),
            m_TxtBossesOnly = Kit.Text("Start.BossesOnly", 540, 26).Tinted(Palette.Mist).At(0, -114),
            Shelf(Caption("Start.Loot"), LootRow(), 176).At(0, -262),
            Kit.Row(20,
                m_potion_btn = Kit.IconButton("Kit/flask", Tone.Plain, OnClickPotion, 112).Named("btn_potion"),
                Kit.Button("Start.Go", Tone.Primary, OnClickStart, 340, 112).Named("btn_start"))
                .Named("actions").Sized(ShelfWidth, 112).At(0, -442));
        // Kit.Dialog makes the ribbon title itself, so the label is fetched by path instead of
        // being assigned above.
        m_TxtTitle = dialog["ribbon/title"].Get<Label>();
        return dialog.With(m_ListDifficulty = ChapterList());
    }

    private static Label Caption(string text) => Kit.Text(text, 560, 22).Aligned(Alignment.Left).Tinted(Palette.Mist);

    /// <summary>
    /// The caption sits 22 below the top edge and the row fills the rest: a height of 140 puts the
    /// caption at 48 and makes the row 576 by 104.
    /// </summary>
    private static Image Shelf(Label caption, StackLayout row, float height) =>
        Kit.Well(ShelfWidth, height).Named("shelf")
            .With(caption.At(0, height / 2 - 22), row.Sized(ShelfWidth - 20, height - 36).At(0, -14));

    private static Node BossIcon() => Kit.Icon(112);

    private static Node MonsterIcon() => Kit.Icon(84);

    private StackLayout LootRow()
    {
        // The names ico_equip_1 to ico_equip_4 follow DropGrades, as does the loop in ShowLoot
        // that looks them up.
        var row = Kit.Row(12, Enumerable.Range(1, DropGrades).Select(grade =>
            Loot($"ico_equip_{grade}", $"Start/pic_clothes_{grade}").With(RarityGlow.Create(92).At(0, 16))));
        // Only the label is kept, because ShowLoot reaches the whole piece icon through the
        // label's parent.
        m_SkinPieceNum = row.Node.AddChild(Loot("pieces", "Start/pic_skin_0"))["value"].Get<Label>();
        m_BonusItemRoot = row;
        return row;
    }

    private static Node Loot(string name, string picture) =>
        Kit.Group(name, Kit.Picture(picture, 92).At(0, 16), Kit.Text("", 100, 24).Named("value").At(0, -46)).Sized(100, 130);

    private Node ChapterList() => Kit.Dialog("Chapters.Choose", new(600, 940), OnClickCloseDifficultyList,
        Kit.Column(8, Chapters.Numbers.Select(ChapterButton)).Named("bg").Sized(540, 830).At(0, -20)).Named("list");

    /// <summary>
    /// The name stays empty and the tick undecided until the list is opened. The lambda keeps this
    /// button's own number, which OnClickDifficulty receives.
    /// </summary>
    private Node ChapterButton(int number) => Kit.Surface($"Rank/light_grade_{number}", 540, 94).Named($"btn{number}").With(
        Kit.Text($"{number}", 60, 36).At(-226, 2),
        Kit.Text("", 370, 32).Named("name").At(0, 2),
        Kit.Picture("Kit/check").Named("gou").Tinted(Palette.Leaf).At(222, 2)).Tappable(() => OnClickDifficulty(number));
}
