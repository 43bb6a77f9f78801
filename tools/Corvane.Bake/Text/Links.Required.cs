using System.Globalization;

namespace Corvane.Bake;

/// <summary>
/// Rows that the game reads by a fixed id and fails without. The ids that it only offers when their row is there, such as the
/// wheel's slots, the sign-in days or the sounds, are left to the content.
/// </summary>
internal sealed partial class Links
{
    /// <summary>Checks each table that the content has, at the header of its file, and the scenes that the config names.</summary>
    public static void CheckRequiredRows(TableSources tables, string config, Action<Place, string> report)
    {
        RequireScenes(tables, config, report);
        Require<DRAvatar>(tables, report, [PlayerItemData.AvatarId],
            $"the hero's base numbers are the row {PlayerItemData.AvatarId}, and every run fails as it starts without it");
        Require<DRLevel>(tables, report, [1],
            "the hero's first level takes the experience of row 1, and every run fails as it starts without it");
        Require<DREntity>(tables, report,
            [EntityType.Player, EntityType.Monster, EntityType.Magicfield, EntityType.MonsterMagicfield, EntityType.Treasure],
            "the battle shows the hero, the monsters, the fields and the pickups by these rows, and a kind without its row never shows: "
            + "a run without its hero or its monsters never ends, and one without the hero's fields hits nothing");
        Require<DRChapter>(tables, report, [.. Enumerable.Range(1, Const.MaxChapter), EventEndless.EndlessChapter],
            $"the chapter screens show the chapters 1 to {Const.MaxChapter} and fail as they open without one, and the event page's "
            + $"play button enters {EventEndless.EndlessChapter} and does nothing without it");
        // Pieces of the top rarity cannot be broken down.
        Require<DRBreakdown>(tables, report, Enumerable.Range(1, EquipData.MaxRare - 1),
            $"breaking down a piece of rarity 1 to {EquipData.MaxRare - 1} takes the row of its rarity, and fails without it");
        Require<DRItem>(tables, report, Enumerable.Range(1, Const.MaxEquips),
            $"the materials 1 to {Const.MaxEquips} are given at random, one for each type of equipment, and the fusion screen fails "
            + "on a piece whose material has no row");
        Require<DREndlessBox>(tables, report, Enumerable.Range(1, EventEndless.BoxCount),
            $"the event page shows the boxes 1 to {EventEndless.BoxCount}, and fails as it opens without one");
        Require<DRShop>(tables, report, [BuyXmasGiftForm.ShopRow],
            $"the seasonal gift is the row {BuyXmasGiftForm.ShopRow}, and its screen fails as it opens without it");
    }

    // The game changes to each scene by the id that the config gives it, and stops when the config has none or the scene no row.
    private static void RequireScenes(TableSources tables, string config, Action<Place, string> report)
    {
        if (!File.Exists(config)) return;
        Dictionary<string, string> values;
        try
        {
            values = ConfigModule.Read(File.ReadAllText(config));
        }
        catch (ModuleException fault)
        {
            report(new(config, 1), $"{fault.Message} The game stops as it starts on a config that it cannot read.");
            return;
        }

        var ids = new List<int>();
        foreach (var entry in ProcedureBase.SceneEntries)
        {
            if (int.TryParse(values.GetValueOrDefault(entry), CultureInfo.InvariantCulture, out var id)) ids.Add(id);
            else report(new(config, 1), $"there is no whole number '{entry}': it is a scene's id, and the game stops without it");
        }

        Require<DRScene>(tables, report, ids.Distinct(), $"the config names it in {string.Join(", ", ProcedureBase.SceneEntries)}, "
            + "and the game stops as it changes to a scene without its row");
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
