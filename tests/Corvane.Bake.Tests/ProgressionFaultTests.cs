/*
 * Checks the faults of progress tables: skins, equipment, talents, potions and artifacts. The
 * constructor lays down a small set of sources that belong together, and a case of Faults then
 * replaces or adds one table, so that the fault it expects comes from that table. Two further
 * tests cover the names of the rarities and a full set of valid tables. The latter marks the other
 * side of the limits that Faults probes, so a rule made stricter or looser should be checked
 * against both. Pools builds the text of the equipment pools from its rows.
 */
namespace Corvane.Bake.Tests;

/// <summary>Progress tables whose references are all there, but whose screens fail on them or whose bonuses count for nothing.</summary>
public sealed class ProgressionFaultTests : BakeTest
{
    /// <summary>
    /// Enough of a drawing for its picture to exist, which is what these checks look for.
    /// </summary>
    private const string Square = "width='8' height='8'";
    private const string TalentHeader = "Id|MaxLv|Effect\n";
    private const string SkinHeader = "Id|InitUnlocked|StartSkill|Rare\n";
    private const string LevelHeader = "Id|SkillUnlock|UpRate|MagicType\n";
    /// <summary>
    /// A piece has five positions, each with a column for the property and one for its ranges.
    /// Cells count from the Id, so in '3|||||||A_CriticalRate|1,3' the property falls under
    /// Attribute_4.
    /// </summary>
    private const string PoolHeader =
        "Id|Attribute_1|Attribute_1_data|Attribute_2|Attribute_2_data|Attribute_3|Attribute_3_data|Attribute_4|Attribute_4_data|Attribute_5|Attribute_5_data\n";

    // The two pools of position 1, the first of them with an affix for every later position.
    private const string AttackPool = "1|A_E_AttackAddRate|8,13|A_CriticalRate|1,3|A_CriticalRate|1,3|A_CriticalRate|1,3|A_CriticalRate|1,3";
    /// <summary>
    /// This pool can do with position 1 alone, because row 1 serves the later ones: with two rows,
    /// only ids below 2 are drawn from, and that is row 1.
    /// </summary>
    private const string HealthPool = "2|A_AttackAddRate|6,11";
    private const string ArtifactHeader = "Id|AbilityKey|AbilityNum|BuffSkill\n";

    public ProgressionFaultTests()
    {
        // Skin 101 at level 1, whose skill 11 has an upgrade. Magic type 1 has its texts and picture, 2 its texts alone and 3
        // its picture alone.
        Write("tables/Skill.tsv", "Id|NormalUp\n11|1\n12|");
        // Skill 12 is here for its empty NormalUp, which makes it unfit as a StartSkill.
        Write("tables/Ability.tsv", "Id\n1");
        Write("tables/Skin.tsv", SkinHeader + "101|1|11|1");
        // A row's id is the skin's id times 100 plus the level, so 10101 is level 1 of skin 101.
        // Skin 102 would need 10201, which one of the cases leaves out.
        Write("tables/SkinLevel.tsv", LevelHeader + "10101|A_AttackAddRate|5|1");
        // A_DodgeRate is left out on purpose: a case uses it as a property that the totals know
        // but that has no string, unlike A_CritRate, which is no property at all.
        Write("strings/a.tsv", StringsHeader + string.Concat(
            new[] { "des_magic1", "magic_type1", "des_magic2", "magic_type2", "potion_s_name1" }
                .Concat(["A_AttackAddRate", "A_CriticalRate", "A_SkillLvNum", "A_E_AttackAddRate"])
                .Select(key => $"{key}|a|b|c|d\n")));
        // One name for each rarity from 1 to 5. They have their own source so that a test can
        // replace them without touching the other strings.
        Write("strings/gear.tsv", StringsHeader + string.Concat(Enumerable.Range(1, 5).Select(rarity => $"TID_EQUIP_QUALITY_{rarity}|a|b|c|d\n")));
        // Talents have the backgrounds of grades 1 and 2, up to level 10.
        foreach (var picture in new[]
                 {
                     "Skin/skin_frame_01", "Skin/skin_detailedbtm_01", "Main/skin_attribute_1", "Main/skin_attribute_3",
                     "Talent/bg_talent_1", "Talent/bg_talent_2",
                 })
        {
            // The pictures left out matter as much: skin_frame_04, skin_attribute_2 and
            // bg_talent_3 are the missing assets that cases expect.
            Write($"art/ui/{picture}.svg", Svg(Square, ""));
        }
    }

    /// <summary>
    /// A case's table takes the place of the constructor's where both have the same path, so it
    /// must repeat the rows that the rest refers to, such as skin 101. The line is 1 where a whole
    /// row is missing or the fault lies in the table as a whole. For the pools, positions after the
    /// first draw from ids below the number of rows: the case without row 1 adds the bare rows 4
    /// and 5, so that row 3 can be drawn and the missing row is the fault that remains. Breakdown
    /// has rows 2 to 4 because those are required too.
    /// </summary>
    public static TheoryData<string, string, int, string> Faults => new()
    {
        { "tables/Skin.tsv", SkinHeader + "101|1|11|1\n102|0|11|1", 3, "Id: the skin has no level 1, the SkinLevel row 10201" },
        { "tables/Skin.tsv", SkinHeader + "101|1|12|1", 2, "StartSkill: the skill 12 has no NormalUp" },
        { "tables/Skin.tsv", SkinHeader + "101|1||1", 2, "StartSkill: a skin needs a first skill" },
        { "tables/Skin.tsv", SkinHeader + "101|0|11|1", 2, "InitUnlocked: no skin has InitUnlocked 1, so a new profile wears none" },
        { "tables/Skin.tsv", SkinHeader + "101|1|11|4", 2, "Rare: there is no asset UI/UISprites/Skin/skin_frame_04.png" },
        { "tables/SkinLevel.tsv", LevelHeader + "10101|A_AttackAddRate|5|6", 2, "MagicType: the skin's screen knows the magic types 0 to 5, and fails on 6" },
        { "tables/SkinLevel.tsv", LevelHeader + "10101|A_AttackAddRate|5|3", 2, "MagicType: the skin's screen names magic type 3 with the string 'des_magic3'" },
        { "tables/SkinLevel.tsv", LevelHeader + "10101|A_AttackAddRate|5|2", 2, "MagicType: there is no asset UI/UISprites/Main/skin_attribute_2.png" },
        { "tables/SkinLevel.tsv", LevelHeader + "10101|A_AttackAddRate,A_AtackAddRate|5,5|1", 2, "SkillUnlock: 'A_AtackAddRate' is no property that the hero's totals read" },
        { "tables/SkinLevel.tsv", LevelHeader + "10101|A_E_AttackAddRate|5|1", 2, "SkillUnlock: 'A_E_AttackAddRate' counts from equipment and talents alone" },
        { "tables/Equipment.tsv", "Id|Type\n101|7\n102|8", 3, "Type: the slots are 0 to 7, and a cell that shows a piece of type 8 fails" },
        { "tables/Equipment.tsv", "Id|Type\n101|-1", 2, "Type: the slots are 0 to 7" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, "2|A_AttackAddRate|8,13;16,2.5"), 3, "Attribute_1_data: '2.5' is not a whole number" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, "2|A_AttackAddRate|8,13;16"), 3, "Attribute_1_data: '16' in '8,13;16' is not least,most or least,most,skill" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, "2|A_AttackAddRate|8,13;"), 3, "Attribute_1_data: '' in '8,13;' is not least,most" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, HealthPool, "3|||A_CriticalRate|"), 4, "Attribute_2_data: a property needs its ranges" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, "2|||A_CriticalRate|1,3"), 3, "Attribute_1: position 1 of a piece always takes row 2" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, HealthPool, "3|||A_CriticalRate|1,3,99"), 4, "Attribute_2_data: the table Skill has no row 99" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, HealthPool, "3|||A_CritRate|1,3"), 4, "Attribute_2: 'A_CritRate' is no property that the hero's totals read" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, HealthPool, "3|||A_DodgeRate|1,3"), 4, "Attribute_2: there is no string 'A_DodgeRate'" },
        { "tables/EquipAblility.tsv", Pools(HealthPool, "3|||A_CriticalRate|1,3|A_CriticalRate|1,3|A_CriticalRate|1,3|A_CriticalRate|1,3", "4", "5"), 1, "there is no row 1: position 1 of a piece takes row 1, the attack pool" },
        { "tables/EquipAblility.tsv", Pools(AttackPool, "3", "4"), 1, "there is no row 2: position 1 of a piece takes row 1, the attack pool, or row 2" },
        // The last row has the only affix of position 4, and it is never drawn.
        { "tables/EquipAblility.tsv", Pools("1|A_E_AttackAddRate|8,13|A_CriticalRate|1,3|A_CriticalRate|1,3|||A_CriticalRate|1,3", HealthPool, "3|||||||A_CriticalRate|1,3"), 1,
            "Attribute_4: position 4 draws from the rows whose id is below the number of rows, 3, and none of them has an Attribute_4: rolling a piece of rarity 4 or more fails" },
        { "tables/Breakdown.tsv", "Id|Coin|Material\n1|30|1,3\n2|1,2|1,2\n3|1,2|1,2\n4|1,2|1,2", 2, "Coin: breaking a piece down draws its gold from two entries" },
        { "tables/Breakdown.tsv", "Id|Coin|Material\n1|30,51|\n2|1,2|1,2\n3|1,2|1,2\n4|1,2|1,2", 2, "Material: breaking a piece down draws its materials from two entries" },
        { "tables/EquipFusion.tsv", "Id|FailCoin\n1|100", 2, "FailCoin: a fusion that fails draws the gold it gives back from two entries" },
        { "tables/Talent.tsv", TalentHeader + "10|10|A_CriticalRate", 2, "Id: the talents are 1 to 9, the profile keeps no other" },
        { "tables/Talent.tsv", TalentHeader + "0|10|A_CriticalRate", 2, "Id: the talents are 1 to 9" },
        { "tables/Talent.tsv", TalentHeader + "1|10|A_HpMaxRate", 2, "Effect: 'A_HpMaxRate' is no property that the hero's totals read" },
        // Level 11 stands on the background of grade 3.
        { "tables/Talent.tsv", TalentHeader + "1|10|A_CriticalRate\n2|11|A_CriticalRate", 3, "MaxLv: there is no asset UI/UISprites/Talent/bg_talent_3.png" },
        { "tables/Potion.tsv", "Id\n1\n2", 3, "Id: the potion's short name is the string 'potion_s_name2', and there is none" },
        { "tables/Artifact.tsv", ArtifactHeader + "1|A_AttackAddRate, A_CriticalRate|10,5|0,0", 2, "AbilityKey: ' A_CriticalRate' is no property" },
        { "tables/Artifact.tsv", ArtifactHeader + "1|A_E_AttackAddRate|10|0", 2, "AbilityKey: 'A_E_AttackAddRate' counts from equipment and talents alone" },
        { "tables/Artifact.tsv", ArtifactHeader + "1|A_AttackAddRate|10|", 2, "BuffSkill: 0 entries where AbilityKey has 1: each bonus takes an entry of each list, and the bonuses end at the shortest, and an artifact without one is never offered" },
        { "tables/Artifact.tsv", ArtifactHeader + "1|A_AttackAddRate,A_CriticalRate|10|0,0", 2, "AbilityNum: 1 entry where AbilityKey has 2" },
        { "tables/Artifact.tsv", ArtifactHeader + "1|A_AttackAddRate|10|0,11", 2, "BuffSkill: 2 entries where AbilityKey has 1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsReportedUnderTheColumnToChange(string source, string text, int line, string reason) =>
        AssertFault(source, text, line, reason);

    [Fact]
    public void TheNamesOfTheRaritiesAreStrings()
    {
        // The rarity names are looked up on behalf of this table: the problem is placed in it and
        // not in the strings.
        Write("tables/Equipment.tsv", "Id|Type\n101|0");
        // Replaces the five names of the constructor, leaving out 3 and 5.
        Write("strings/gear.tsv", StringsHeader + "TID_EQUIP_QUALITY_1|a|b|c|d\nTID_EQUIP_QUALITY_2|a|b|c|d\nTID_EQUIP_QUALITY_4|a|b|c|d");

        // Both missing names must come in one problem, not in one each.
        var problem = Assert.Single(TryBake().Problems);
        Assert.Equal(new(Path.GetFullPath(PathOf("content/tables/Equipment.tsv")), 1), problem.Place);
        Assert.Contains("there is no string 'TID_EQUIP_QUALITY_3', 'TID_EQUIP_QUALITY_5': the details of a piece name its rarity", problem.Reason);
    }

    [Fact]
    public void ProgressThatThePlayKnowsIsBaked()
    {
        // Skin 102 is locked at first, which is fine as long as another skin has InitUnlocked 1.
        // It has its level 1 in the row 10201 below.
        Write("tables/Skin.tsv", SkinHeader + "101|1|11|1\n102|0|11|1");
        Write("tables/SkinLevel.tsv", LevelHeader + "10101|A_AttackAddRate,A_CriticalRate|5,2|1\n10201|A_CriticalRate|1|1");
        // The first and the last slot, 0 and 7.
        Write("tables/Equipment.tsv", "Id|Type\n101|0\n801|7");
        // The bare row 4 is needed: with four rows the ids below 4 are drawn from, so row 3 can
        // supply the positions 3 to 5, which row 1 lacks here. The ranges show a third number for
        // a skill, entries parted by a semicolon and a space before a number.
        Write("tables/EquipAblility.tsv", Pools("1|A_E_AttackAddRate|8,13;16,23,11|A_SkillLvNum|1,1,11", "2|A_AttackAddRate|6, 11",
            "3|||A_CriticalRate|1,3;2,4|A_CriticalRate|1,3|A_CriticalRate|1,3|A_CriticalRate|1,3", "4"));
        // Equal bounds such as 100,100 and a list longer than two, 2,5,9, are accepted; fewer than
        // two entries are not.
        Write("tables/Breakdown.tsv", "Id|Coin|Material\n1|30,51|1,3\n2|100,100|2,5,9\n3|1,2|1,2\n4|1,2|1,2");
        Write("tables/EquipFusion.tsv", "Id|FailCoin\n1|100,150");
        // The ends 1 and 9 of the allowed ids, a MaxLv of 0 and an empty Effect. A_E_AttackAddRate
        // is accepted for a talent, though a skin level or an artifact with it is refused.
        Write("tables/Talent.tsv", TalentHeader + "1|10|A_E_AttackAddRate\n9|0|A_SkillLvNum\n5|1|");
        Write("tables/Potion.tsv", "Id\n1");
        // The three lists have two entries each. A bonus without a skill still needs its 0, since
        // an empty BuffSkill counts as no entry.
        Write("tables/Artifact.tsv", ArtifactHeader + "1|A_AttackAddRate,A_CriticalRate|10,5|0,11");
        // There is nothing to assert afterwards: the bake itself must go through.
        Bake();
    }

    private static string Pools(params string[] rows) => PoolHeader + string.Join('\n', rows);
}
