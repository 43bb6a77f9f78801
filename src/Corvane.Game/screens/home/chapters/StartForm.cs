/*
 * Presents the chosen chapter and starts a run in it. Opening the form fills the dialog from
 * Chapters.Chosen. The chapter list lies in the same dialog, and an accepted choice hides it and
 * fills the dialog again, so both paths end in UpdateBaseInfo. DoStart records the play and passes
 * the chosen number to the procedure found on opening.
 */
namespace Corvane;

/// <summary>The chosen chapter's mission, creatures and loot, and the button that starts the run.</summary>
public sealed partial class StartForm : UGuiForm
{
    /// <summary>
    /// BossDropRate needs at least this many entries, since ShowLoot reads one for each grade.
    /// </summary>
    private const int DropGrades = 4;
    private const int CrowdedIconCount = 10;

    /// <summary>
    /// Null when the form is opened under another procedure, in which case DoStart enters no game.
    /// </summary>
    private ProcedureMain? m_ProcedureMain;
    private Label m_TxtTitle = null!;
    private Label m_TxtDifficulty = null!;
    private Label m_TxtBestTime = null!;
    private Label m_TxtMissionDesc = null!;
    private SkeletonGraphic m_Castle = null!;
    private Node m_ListDifficulty = null!;
    private Node m_BonusItemRoot = null!;
    private StackLayout m_BossList = null!;
    private Label m_BossDesc = null!;
    private StackLayout m_MonsterList = null!;
    private Label m_MonsterDesc = null!;
    private Label m_TxtBossesOnly = null!;
    private Node m_potion_btn = null!;
    private Label m_SkinPieceNum = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ProcedureMain = GameEntry.Procedure.Current as ProcedureMain;
        // Layout builds the list visible, so it has to be hidden on opening.
        m_ListDifficulty.SetActive(false);
        UpdateBaseInfo();
    }

    private void OnClickClose() => Close();

    private void OnClickPotion() => GameEntry.UI.OpenUIForm(UIFormId.PotionSelectForm, this);

    private void OnClickCloseDifficultyList() => m_ListDifficulty.SetActive(false);

    private void OnClickStart() => DoStart();

    private void DoStart()
    {
        GameEntry.AnaMgr.LogEvent("play_game");
        GameEntry.AnaMgr.LogCloudEvent("play_game");
        Utils.IncDailySetting(Const.DailyPlayTimes);
        Utils.IncTotalSetting(Const.TotalPlayTimes);
        m_ProcedureMain?.EnterGame(Chapters.Chosen);
    }

    /// <summary>
    /// Names, ticks and greying are worked out at each opening, so the list follows chapters opened
    /// or chosen since the last time.
    /// </summary>
    private void OnClickChooseDifficult()
    {
        m_ListDifficulty.SetActive(true);
        foreach (var number in Chapters.Numbers)
        {
            var (button, isOpen) = (m_ListDifficulty[$"bg/btn{number}"], Chapters.IsOpen(number));
            var name = button["name"].Get<Label>();
            name.ShowChapterName(Tables.Require<DRChapter>(number));
            // This must follow ShowChapterName, which would otherwise put the real name back.
            if (!isOpen) name.Text = "？";
            button["gou"].SetActive(isOpen && number == Chapters.Chosen);
            button.Get<Image>().Grey = !isOpen;
        }
    }

    private void OnClickDifficulty(int chapter)
    {
        // A refused choice leaves the list up and the dialog as it was.
        if (!Chapters.TryChoose(chapter, this)) return;
        m_ListDifficulty.SetActive(false);
        UpdateBaseInfo();
    }

    private void UpdateBaseInfo()
    {
        m_TxtTitle.Text = "TID_START_TITLE".Localized(Chapters.Chosen);
        m_potion_btn.SetActive(Chapters.ArePotionsOpen);
        // Without a row for the chapter only the title and the potion button change.
        if (Tables.Row<DRChapter>(Chapters.Chosen) is not { } chapter) return;

        m_TxtDifficulty.ShowChapterName(chapter);
        // The best round is capped at the chapter's own rounds: a best of 25 in a chapter of 20
        // shows as 20.
        var best = Math.Min(Chapters.BestRound(chapter.Id), chapter.WaveRound);
        m_TxtBestTime.Text = "TID_CURRENT_BEST_ROUND".Localized(best, chapter.Goal());
        m_Castle.ShowCastle(chapter.Id);
        m_Castle.Node.PopIn();
        ShowCreatures(chapter);
        ShowLoot(chapter);
    }

    private void ShowCreatures(DRChapter chapter)
    {
        var (bosses, monsters) = (chapter.Monsters(MonsterType.Boss), chapter.Monsters(MonsterType.Ordinary));
        // The order must match the blanks in the mission text. A chapter with TotalPower and 20
        // rounds passes 20 and then the boss names; one without passes the names alone.
        List<object> blanks = [.. bosses.Select(boss => $"boss_{boss.Prefab}".Localized())];
        if (chapter.TotalPower > 0) blanks.Insert(0, chapter.WaveRound);
        m_TxtMissionDesc.Text = $"ChapterMission_{chapter.Id}".Localized([.. blanks]);

        m_BossDesc.Text = "TID_BOSS_COUNT".Localized(bosses.Count);
        m_MonsterDesc.Text = "TID_MONSTER_COUNT".Localized(monsters.Count);
        m_BossList.ShowMonsters(bosses, BossIcon);
        // Icons are 84 wide, so ten of them at a spacing of -30 take 9 × 54 + 84 = 570 of the
        // row's 576.
        m_MonsterList.Spacing = monsters.Count >= CrowdedIconCount ? -30 : -10;
        m_MonsterList.ShowMonsters(monsters, MonsterIcon);
        m_TxtBossesOnly.SetActive(monsters.Count == 0);
    }

    private void ShowLoot(DRChapter chapter)
    {
        // The weights need not add up to 100, as each is shown as its share of the sum: 3, 1, 0, 0
        // gives 75.0% and 25.0%, and the last two icons are hidden.
        var total = chapter.BossDropRate.Sum();
        for (var grade = 1; grade <= DropGrades; grade++)
        {
            var (icon, weight) = (m_BonusItemRoot[$"ico_equip_{grade}"], chapter.BossDropRate[grade - 1]);
            icon.SetActive(weight > 0);
            // The invariant format keeps a decimal point whatever the device's culture.
            icon["value"].Get<Label>().Text = FormattableString.Invariant($"{weight * 100 / total:0.0}%");
            icon["glow"].Get<RarityGlow>().Show(grade);
        }

        var pieces = GameEntry.Avatar.BaseInfo.GetRemainChapterSkinNum(chapter.Id);
        m_SkinPieceNum.Node.Parent!.SetActive(pieces != 0);
        m_SkinPieceNum.Text = $"x{pieces}";
    }
}
