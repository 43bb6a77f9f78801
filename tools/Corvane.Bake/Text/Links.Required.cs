namespace Corvane.Bake;

/// <summary>
/// Rows that the game reads by a fixed id and fails without. The ids that it only offers when their row is there, such as the
/// wheel's slots, the sign-in days or the sounds, are left to the content.
/// </summary>
internal sealed partial class Links
{
    /// <summary>Checks each table that the content has, at the header of its file.</summary>
    public static void CheckRequiredRows(TableSources tables, Action<Place, string> report)
    {
        Require<DREndlessBox>(tables, report, Enumerable.Range(1, EventEndless.BoxCount),
            $"the event page shows the boxes 1 to {EventEndless.BoxCount}, and fails as it opens without one");
        Require<DRShop>(tables, report, [BuyXmasGiftForm.ShopRow],
            $"the seasonal gift is the row {BuyXmasGiftForm.ShopRow}, and its screen fails as it opens without it");
    }

    private static void Require<T>(TableSources tables, Action<Place, string> report, IEnumerable<int> ids, string reason)
        where T : DataRow
    {
        if (tables.File<T>() is not { } file) return;
        var missing = ids.Where(id => !tables.Has<T>(id)).ToList();
        if (missing.Count > 0) report(new(file, 1), $"there is no row {string.Join(", ", missing)}: {reason}");
    }

    // A run takes this buff whenever the one for its losses has none, so every run needs it.
    private void RequiredBuff(DRChapter row)
    {
        if (row.ChapterBuffId == 0 && !tables.Has<DRChapterBuff>(0))
        {
            Report(nameof(row.ChapterBuffId), "a run takes its factors from a ChapterBuff row, and fails to start without one");
        }
    }
}
