/*
 * Builds the rich text of a skin's abilities from its level rows. Describe takes the keys from the
 * highest row it can reach, then finds for each key the value held now or the first later level
 * that has one.
 */
using System.Text;

namespace Corvane;

/// <summary>The numbered list of a skin's abilities: those it has at their value, the others with the level that brings them.</summary>
public static class SkinAbilities
{
    public static string Describe(bool isUnlocked, DRSkinLevel current, DRSkinLevel? next)
    {
        var ahead = LevelsFrom(next).ToList();
        // Without a next level the list is empty, and the current row is itself the top.
        var top = ahead.LastOrDefault(current);
        var mark = isUnlocked ? "<color=#FFE23F>" : "<color=#797979>";
        var text = new StringBuilder();
        foreach (var (index, key) in top.SkillUnlock.Split(',').Index())
        {
            text.Append($"{mark}  {index + 1}. </color>");
            // A level has one UpRate entry per ability it brings: with two entries now, the third
            // ability takes its value from the first later row with three.
            if (isUnlocked && index < current.UpRate.Count)
            {
                text.Append($"<color=#FFF5D2>{Line(top, key, current.UpRate[index], colored: true)}\n</color>");
            }
            else if (ahead.Find(level => index < level.UpRate.Count) is { } first)
            {
                text.Append(Line(top, key, first.UpRate[index], colored: false));
                text.Append($"{mark}{"TID_UNLOCK_LV".Localized(first.Level)}</color>\n");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Follows consecutive row ids, so the first missing id ends the walk.
    /// </summary>
    private static IEnumerable<DRSkinLevel> LevelsFrom(DRSkinLevel? level)
    {
        for (; level is not null; level = Tables.Row<DRSkinLevel>(level.Id + 1)) yield return level;
    }

    private static string Line(DRSkinLevel top, string key, int value, bool colored) =>
        top.Key == key + "_Base" ? top.Key.Localized(value) : Utils.GetLocalizationDes(key, 0, value, colored);
}
