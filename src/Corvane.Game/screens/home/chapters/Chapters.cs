namespace Corvane;

/// <summary>What the menu's screens say and show about a chapter.</summary>
public static class Chapters
{
    /// <summary>From 1 to the last chapter; the endless stage is none of them.</summary>
    public static IEnumerable<int> Numbers => Enumerable.Range(1, Const.MaxChapter);

    /// <summary>The one that the start button plays.</summary>
    public static int Chosen => GameEntry.Avatar.BaseInfo.Difficulty;

    public static bool ArePotionsOpen => GameEntry.Avatar.BaseInfo.GetMaxChapter() > 2;

    public static int BestRound(int number) => GameEntry.Avatar.BaseInfo.GetBestRound(number);

    public static bool IsOpen(int number) => BestRound(number) >= 0;

    /// <summary>Chooses an open chapter. A locked one is answered with a toast.</summary>
    public static bool TryChoose(int number, object sender)
    {
        if (!IsOpen(number))
        {
            Utils.ShowTipForm("TID_DIFFICULTY_LOCKED");
            return false;
        }

        GameEntry.Avatar.BaseInfo.Difficulty = number;
        GameEntry.Event.Fire(sender, GameEventId.OnUpdateDifficulty);
        return true;
    }

    /// <summary>The rounds to survive, or in a chapter of bosses only the bosses to kill.</summary>
    public static int Goal(this DRChapter chapter) => chapter.TotalPower != 0 ? chapter.WaveRound : chapter.KillBossNum;

    /// <summary>The number and the name.</summary>
    public static string Title(this DRChapter chapter, string nameColor = "#fff88c") =>
        "TID_MAIN_CHAPTER_TITLE".Localized(chapter.Id, $"<color={nameColor}>{chapter.Name.Localized()}</color>");

    /// <summary>Its monsters of that <see cref="MonsterType"/>, in the table's order.</summary>
    public static List<DRMonster> Monsters(this DRChapter chapter, int type) =>
        [.. Tables.Get<DRMonster>().Rows.Where(monster => monster.Type == type && monster.ChapterList.Contains(chapter.Id))];

    public static void ShowChapterName(this Label label, DRChapter chapter) =>
        label.Tinted(Color.TryParse(chapter.NameColor, out var color) ? color : Color.White).Text = chapter.Name.Localized();

    /// <summary>Without a drawing for the chapter the graphic keeps the one it has.</summary>
    public static void ShowCastle(this SkeletonGraphic graphic, int number)
    {
        graphic.Data = GameEntry.ResMgr.m_ChapterThemes.GetValueOrDefault(AssetUtility.GetChapterThemeAsset(number)) ?? graphic.Data;
        graphic.Play("idle");
    }

    /// <summary>Shows one icon for each monster, reusing the row's children.</summary>
    public static void ShowMonsters(this StackLayout row, IReadOnlyList<DRMonster> monsters, Func<Node> createIcon)
    {
        while (row.Node.Children.Count < monsters.Count) row.Node.AddChild(createIcon());
        foreach (var (index, icon) in row.Node.Children.Index())
        {
            icon.SetActive(index < monsters.Count);
            if (index < monsters.Count) icon.Get<Image>().SetPicture($"Monster/{monsters[index].Icon}");
        }
    }
}
