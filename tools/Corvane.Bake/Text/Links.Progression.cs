using System.Runtime.CompilerServices;

namespace Corvane.Bake;

/// <summary>
/// What the tables of the hero's progress need for their screens to open and their bonuses to count. The screens read lists
/// by place and fail on one that is too short; the totals read bonuses by the name of a property, and a name that they do not
/// read adds nothing; and a few texts and pictures are named after a cell, such as a potion's short name after its id.
/// </summary>
internal sealed partial class Links
{
    private const int RangeEntries = 2;

    /// <summary>The pools that position 1 of a piece takes: attack for the hands, the ring and the ornament, and health for the rest.</summary>
    private const int AttackPool = 1, HealthPool = 2;

    private const string QualityKey = "TID_EQUIP_QUALITY_";

    /// <summary>The names that the hero's totals read, which are those of <see cref="Property"/>.</summary>
    private static readonly HashSet<string> s_Properties = [.. Enum.GetNames<Property>()];

    /// <summary>Properties that count from equipment and talents alone.</summary>
    private static readonly HashSet<string> s_GearProperties = [nameof(Property.A_E_AttackAddRate), nameof(Property.A_E_HpMaxAddNum)];

    /// <summary>
    /// What rolling a piece and its details need of the equipment tables as a whole, told at the header of their file: the two
    /// pools of position 1, a pool that each later position can draw, and the names of the rarities.
    /// </summary>
    public static void CheckEquipmentTables(TableSources tables, StringSources strings, Action<Place, string> report)
    {
        Require<DREquipAblility>(tables, report, [AttackPool, HealthPool], $"position 1 of a piece takes row {AttackPool}, the "
            + $"attack pool, or row {HealthPool}, the health pool, by its type, and rolling a piece fails without them");

        if (tables.File<DREquipAblility>() is { } pools)
        {
            // The game draws from the rows whose id is below the number of rows.
            var rows = tables.Rows<DREquipAblility>().ToList();
            for (var position = 2; position <= EquipData.MaxRare; position++)
            {
                var name = $"Attribute_{position}";
                if (rows.Any(row => row.Id < rows.Count && row.GetPropValue<string>(name) is { Length: > 0 })) continue;
                report(new(pools, 1), $"{name}: position {position} draws from the rows whose id is below the number of rows, "
                    + $"{rows.Count}, and none of them has an {name}: rolling a piece of rarity {position} or more fails");
            }
        }

        var missing = Enumerable.Range(1, EquipData.MaxRare).Select(rarity => $"{QualityKey}{rarity}").Where(key => !strings.Has(key)).ToList();
        if (tables.File<DREquipment>() is { } kinds && missing.Count > 0)
        {
            report(new(kinds, 1), $"there is no string {string.Join(", ", missing.Select(key => $"'{key}'"))}: the details of a piece "
                + $"name its rarity with the strings {QualityKey}1 to {EquipData.MaxRare}, and those of a material with the first");
        }
    }

    private void Progression(DataRow any)
    {
        switch (any)
        {
            case DRSkin row: Progress(row); break;
            case DRSkinLevel row: Progress(row); break;
            case DREquipment row: Progress(row); break;
            case DREquipAblility row: Progress(row); break;
            case DRBreakdown row: Progress(row); break;
            case DREquipFusion row: Progress(row); break;
            case DRTalent row: Progress(row); break;
            case DRPotion row: Progress(row); break;
            case DRArtifact row: Progress(row); break;
        }
    }

    private void Progress(DRSkin row)
    {
        var first = row.Id * 100 + 1;
        if (!tables.Has<DRSkinLevel>(first))
        {
            Report(nameof(row.Id), $"the skin has no level 1, the SkinLevel row {first}, and its screen fails without it");
        }

        if (row.StartSkill == 0)
        {
            Report(nameof(row.StartSkill), "a skin needs a first skill: a run starts with it, and the skin's screen shows it");
        }
        else if (tables.Row<DRSkill>(row.StartSkill) is { NormalUp: 0 })
        {
            Report(nameof(row.StartSkill),
                $"the skill {row.StartSkill} has no NormalUp, whose icon the skin's screen shows, and the screen fails without one");
        }

        // Said once, on the first row.
        if (tables.Rows<DRSkin>().First() == row && !tables.Rows<DRSkin>().Any(skin => skin.InitUnlocked == 1))
        {
            Report(nameof(row.InitUnlocked), "no skin has InitUnlocked 1, so a new profile wears none and its first run fails");
        }

        // The frame of its card and the ground of its screen: one fault says that the rarity has neither.
        if (!Has($"Skin/skin_frame_0{row.Rare}")) Sprite("Skin/", $"skin_frame_0{row.Rare}", nameof(row.Rare));
        else Sprite("Skin/", $"skin_detailedbtm_0{row.Rare}", nameof(row.Rare));
    }

    private void Progress(DRSkinLevel row)
    {
        if (row.MagicType < 0 || row.MagicType >= Const.MagicTypeColor.Count)
        {
            Report(nameof(row.MagicType),
                $"the skin's screen knows the magic types 0 to {Const.MagicTypeColor.Count - 1}, and fails on {row.MagicType}");
        }
        else if (new[] { $"des_magic{row.MagicType}", $"magic_type{row.MagicType}" }.FirstOrDefault(key => !strings.Has(key)) is
                 { } text)
        {
            Report(nameof(row.MagicType),
                $"the skin's screen names magic type {row.MagicType} with the string '{text}', and there is none");
        }
        else Sprite("Main/", $"skin_attribute_{row.MagicType}", nameof(row.MagicType));

        foreach (var name in Split(row.SkillUnlock)) Bonus(name, nameof(row.SkillUnlock), gear: false);
    }

    private void Progress(DREquipment row)
    {
        if (row.Type < 0 || row.Type >= Const.EquipTypeIcons.Count)
        {
            Report(nameof(row.Type),
                $"the slots are 0 to {Const.EquipTypeIcons.Count - 1}, and a cell that shows a piece of type {row.Type} fails");
        }
    }

    private void Progress(DREquipAblility row)
    {
        for (var position = 1; position <= EquipData.MaxRare; position++)
        {
            var (name, data) = ($"Attribute_{position}", $"Attribute_{position}_data");
            var property = row.GetPropValue<string>(name) ?? "";

            // Position 1 of every piece takes row 1 or row 2, whatever it holds.
            var isFirst = position == 1 && row.Id is 1 or 2;
            if (property == "" && !isFirst) continue;
            if (property == "")
            {
                Report(name, $"position 1 of a piece always takes row {row.Id}, which needs a property there");
                continue;
            }

            Bonus(property, name, gear: true);
            Ranges(row.GetPropValue<string>(data) ?? "", data);
        }
    }

    /// <summary>One range for each rarity, separated by ';': least,most and maybe the skill that it counts for.</summary>
    private void Ranges(string text, string cell)
    {
        if (text == "")
        {
            Report(cell, "a property needs its ranges, least,most for each rarity, and a piece rolled without them fails");
            return;
        }

        foreach (var group in text.Split(';'))
        {
            var pieces = group.Split(',');
            if (pieces.Length is < RangeEntries or > RangeEntries + 1)
            {
                Report(cell, $"'{group}' in '{text}' is not least,most or least,most,skill, and a piece rolled with it fails");
                return;
            }

            if (pieces.Select(piece => WholeNumber(piece, cell)).ToList() is [_, _, { } skill]) Row<DRSkill>(skill, cell);
        }
    }

    private void Progress(DRBreakdown row)
    {
        TwoEntries(row.Coin, "breaking a piece down draws its gold");
        TwoEntries(row.Material, "breaking a piece down draws its materials");
    }

    private void Progress(DREquipFusion row) => TwoEntries(row.FailCoin, "a fusion that fails draws the gold it gives back");

    private void TwoEntries(IReadOnlyList<int> range, string use, [CallerArgumentExpression(nameof(range))] string cell = "")
    {
        if (range.Count < RangeEntries) Report(cell, $"{use} from two entries, least,most, and fails on fewer");
    }

    private void Progress(DRTalent row)
    {
        if (row.Id is < 1 or > TalentData.TalentCount)
        {
            Report(nameof(row.Id), $"the talents are 1 to {TalentData.TalentCount}, the profile keeps no other, "
                + $"and an upgrade that draws {row.Id} takes the gold and raises nothing");
        }

        if (row.Effect != "" && !IsProperty(row.Effect, gear: true)) Report(nameof(row.Effect), NoProperty(row.Effect));

        // Its cell stands on the background of its grade, up to that of its highest level; only the first one missing is told.
        var grade = Enumerable.Range(1, Talents.Grade(row.MaxLv)).FirstOrDefault(grade => !Has($"Talent/bg_talent_{grade}"));
        if (grade > 0) Sprite("Talent/", $"bg_talent_{grade}", nameof(row.MaxLv));
    }

    private void Progress(DRPotion row)
    {
        var name = $"potion_s_name{row.Id}";
        if (!strings.Has(name)) Report(nameof(row.Id), $"the potion's short name is the string '{name}', and there is none");
    }

    private void Progress(DRArtifact row)
    {
        foreach (var name in Split(row.AbilityKey)) Bonus(name, nameof(row.AbilityKey), gear: false);

        // The three lists run side by side and end at the shortest; without a skill to count for, it is never offered.
        var keys = row.AbilityKey == "" ? 0 : row.AbilityKey.Split(',').Length;
        SideBySide(row.AbilityNum.Count, keys, "", nameof(row.AbilityNum));
        SideBySide(row.BuffSkill.Count, keys, row.BuffSkill.Count == 0 ? ", and an artifact without one is never offered" : "",
            nameof(row.BuffSkill));
    }

    private void SideBySide(int count, int keys, string more, string cell)
    {
        if (count == keys) return;
        Report(cell, $"{count} {(count == 1 ? "entry" : "entries")} where AbilityKey has {keys}: each bonus takes an entry of each list, and the bonuses "
            + $"end at the shortest{more}");
    }

    /// <summary>A bonus names a property that the totals read, and its line shows the string of that name.</summary>
    private void Bonus(string name, string cell, bool gear)
    {
        if (!gear && s_GearProperties.Contains(name))
        {
            Report(cell, $"'{name}' counts from equipment and talents alone, and adds nothing here");
        }
        else if (!IsProperty(name, gear)) Report(cell, NoProperty(name));
        else Text(name, cell);
    }

    private bool Has(string sprite) => addresses.Contains($"{AssetStore.Root}UI/UISprites/{sprite}.png");

    private static bool IsProperty(string name, bool gear) => s_Properties.Contains(name) && (gear || !s_GearProperties.Contains(name));

    private static string NoProperty(string name) =>
        $"'{name}' is no property that the hero's totals read, such as an A_ column of Ability or State, and adds nothing";
}
