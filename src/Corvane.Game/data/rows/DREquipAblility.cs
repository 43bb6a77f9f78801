namespace Corvane;

/// <summary>
/// The pools of equipment affixes. A piece of rarity r has r affixes, one in each position from 1 to r, each drawn as the
/// piece is rolled and kept for good. Position 1 takes row 2, the health pool, for a hat, a coat, shoes and gloves
/// (<see cref="DREquipment.Type"/> 0, 1, 3 and 6), and row 1, the attack pool, for the other types. Position n from 2 up draws,
/// with equal chances, one of the rows whose Attribute_n is not empty and whose id is below the number of rows, rows 1 and 2
/// among them: with ids 1 to N, the last row is never drawn. An affix's text is the string named after its property, such as
/// <c>A_CriticalRate</c> in strings/skills.tsv, with all four languages, led by the name of its skill when it counts for one.
/// </summary>
/// <remarks>
/// The pool's id. Position 1 takes row 1, the attack pool, or row 2, the health pool; the other positions draw from the rows
/// whose id is below the number of rows. The bake refuses a table without row 1 or row 2, or one in which no row that is
/// drawn has an affix for one of the positions 2 to 5: rolling a piece would fail on it as it starts, the wheel's prizes first.
/// </remarks>
public sealed class DREquipAblility : DataRow
{
    /// <summary>
    /// The property of the affix in position 1: the name of an A_ column of <see cref="DRAbility"/>, counted as that table says
    /// for gear, or A_E_AttackAddRate (the hero's damage × (1 + total), of equipment and talents alone), A_E_HpMaxAddNum
    /// (health added to <see cref="DRAvatar.HpMax"/> before its factors) or A_SkillLvNum (as a run starts, its skill gains that
    /// many levels, learnt if the hero lacks it, and none past level 2). Empty: the row is not drawn in this position. The bake refuses
    /// a name that is none of these, and one without its string; rows 1 and 2, which position 1 always takes, need a name.
    /// </summary>
    public string Attribute_1 { get; init; } = "";

    /// <summary>
    /// The ranges of its value, in percent for a name that holds "Rate": one for each rarity from this position up, separated
    /// by <c>;</c>. <c>least,most</c> draws a whole number from least up to, not including, most (least when the two are
    /// equal), and a third number makes the affix count for that skill alone; without it, or with 0, it counts for all. In
    /// position n a piece of rarity r takes the entry r − n + 1, or the last where there are fewer. The bake refuses a
    /// piece that is not a whole number, an entry of fewer than two or more than three, and an empty cell beside a property, on
    /// which rolling such a piece would fail.
    /// </summary>
    public string Attribute_1_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_1_des { get; init; } = "";

    /// <summary>The same as <see cref="Attribute_1"/>, for position 2: pieces of rarity 2 and up.</summary>
    public string Attribute_2 { get; init; } = "";

    /// <summary>The same as <see cref="Attribute_1_data"/>, for position 2.</summary>
    public string Attribute_2_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_2_des { get; init; } = "";

    /// <summary>The same for position 3: pieces of rarity 3 and up.</summary>
    public string Attribute_3 { get; init; } = "";

    /// <summary>The same as <see cref="Attribute_1_data"/>, for position 3.</summary>
    public string Attribute_3_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_3_des { get; init; } = "";

    /// <summary>The same for position 4: pieces of rarity 4 and 5.</summary>
    public string Attribute_4 { get; init; } = "";

    /// <summary>The same as <see cref="Attribute_1_data"/>, for position 4.</summary>
    public string Attribute_4_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_4_des { get; init; } = "";

    /// <summary>The same for position 5: pieces of rarity 5.</summary>
    public string Attribute_5 { get; init; } = "";

    /// <summary>The same as <see cref="Attribute_1_data"/>, for position 5.</summary>
    public string Attribute_5_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_5_des { get; init; } = "";
}
