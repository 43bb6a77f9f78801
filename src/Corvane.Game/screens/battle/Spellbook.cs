/*
 * Turns table rows into what the popups display: picture paths, a rarity's colour and rich text
 * for effects. EffectText picks the columns of an ability that hold a number and has ValueText
 * format each, while EffectLines joins an artifact's parallel columns line by line.
 */
using System.Globalization;

namespace Corvane;

/// <summary>The pictures, texts and colours that the popups show for skills, abilities and artifacts.</summary>
public static class Spellbook
{
    private const int MaxArtifactLines = 4;

    extension(DRSkill skill)
    {
        // The skill's picture is that of the ability its NormalUp names.
        public string Picture => Tables.Require<DRAbility>(skill.NormalUp).Picture;
    }

    extension(DRAbility ability)
    {
        public string Picture => $"Skill/{ability.IconName}";

        /// <summary>What one level of it gives; its description, if it has no numbers.</summary>
        public string EffectText(string gainColor = "#5b9913")
        {
            // Columns at 0 are dropped; one whose name has no localized text yields the ability's
            // description in place of a number.
            var entries = DRAbility.PropertyNames
                .Select(column => (Column: column, Value: ability.GetPropValue<float>(column)))
                .Where(entry => entry.Value != 0)
                .Select(entry => GameEntry.Localization.HasKey(entry.Column)
                    ? entry.Column.Localized() + ValueText(entry.Column, entry.Value, gainColor)
                    : ability.Description.Localized())
                .ToList();
            if (entries.Count == 0) return ability.Description.Localized();
            return (ability.MagicType == 0 ? "" : $"magic_type{ability.MagicType}".Localized() + "\n") + string.Join(", ", entries);
        }
    }

    extension(DRArtifact artifact)
    {
        public string Picture => $"Artifact/{artifact.Icon}";

        public Color RarityColor => Color.Parse(artifact.Rare switch { 2 => "#49A7FF", 3 => "#D35DFF", _ => "#3FC164" });

        // Zip pairs the three columns by position and stops at the shortest, so a key without a
        // partner gives no line.
        public string EffectLines() => string.Join('\n', artifact.AbilityKey.Split(',').Zip(artifact.BuffSkill, artifact.AbilityNum)
            .Take(MaxArtifactLines)
            .Select(line => Utils.GetLocalizationDes(line.First, line.Second, line.Third, color: true)));
    }

    private static string ValueText(string column, float value, string gainColor)
    {
        var shown = Utils.GetShownValue(column, value);
        var number = shown.ToString(CultureInfo.InvariantCulture) + (column.EndsWith("Rate", StringComparison.Ordinal) ? "%" : "");
        // A negative number brings its own minus sign, so only gains get a "+": a shown 15 in a
        // column ending in "Rate" reads "+15%".
        return shown > 0 ? $" <color={gainColor}>+{number}</color>" : $" <color=#b91a1a>{number}</color>";
    }
}
