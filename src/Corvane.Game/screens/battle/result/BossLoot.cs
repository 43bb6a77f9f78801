namespace Corvane;

/// <summary>What a boss drops. Each drop goes into the profile and into the run's lists at once.</summary>
public static class BossLoot
{
    public static EquipData DropPiece(GameBase run)
    {
        var equips = GameEntry.Avatar.EquipInfo;
        var piece = equips.GenerateRandomEquipData(RollGrade(run));
        equips.AddEquipFromData(piece);
        run.m_DropLoots.Add(piece);
        return piece;
    }

    /// <summary>The size of each stack of stones; null where the chapter drops none.</summary>
    public static int? StoneCount(GameBase run) => run.m_ChapterConfig.StoneDrop is [_, _, var count, ..] ? count : null;

    public static void DropStones(GameBase run, int id, int count)
    {
        run.m_DropItems.Add(new(id, count));
        GameEntry.Avatar.ItemBag.AddItemById(id, count);
    }

    // The best grade on offer is held to less than half of the run's pieces.
    private static int RollGrade(GameBase run)
    {
        var weights = GradeWeights(run);
        var grade = Utils.WeightingChoice(weights) + 1;
        var isTop = grade > 1 && grade == weights.FindLastIndex(weight => weight != 0) + 1;
        return isTop && run.m_DropLoots.Count(piece => piece.Rare == grade) >= run.m_DropLoots.Count / 2 ? grade - 1 : grade;
    }

    private static List<float> GradeWeights(GameBase run)
    {
        if (!Utils.IsInModeEndless()) return [.. run.m_ChapterConfig.BossDropRate];
        var group = run.m_ChapterConfig.EndlessBossDropRate.Split(';').ElementAtOrDefault(Math.Max(run.m_BossIndex - 1, 0));
        return string.IsNullOrEmpty(group) ? [1] : Utils.ParseFormatStr4(group);
    }
}
