namespace Corvane;

/// <summary>
/// A level of a skin: what it costs to reach, and the bonus that the skin gives at it. Only the row of the skin's level counts,
/// so each row holds the whole bonus at its level, not what it adds. The bonus joins the per-skill totals of the skills whose
/// row has the magic type <see cref="MagicType"/>, as <see cref="DRAbility"/> explains, from the next run on. The skin's
/// screen lists the properties of its highest level, each with its value now or, greyed, with the level that first brings it.
/// </summary>
/// <remarks>
/// The skin's id × 100 + the level in two digits: 10101 is level 1 of skin 101, and 10112 its level 12. The levels follow on
/// one by one from 1, as the next level is the row after, and the last row that follows on is the skin's highest. The bake
/// refuses an id whose skin has no row.
/// </remarks>
public sealed class DRSkinLevel : DataRow
{
    /// <summary>
    /// The level that the skin's screen names beside a property as the one that brings it; the level that counts is the id's
    /// last two digits.
    /// </summary>
    public int Level { get; init; }

    /// <summary>Unused.</summary>
    public int Skin { get; init; }

    /// <summary>
    /// The pieces it costs. Level 1's unlock the skin, and are what the epic offer gives; a later level takes them with
    /// <see cref="Coin"/>.
    /// </summary>
    public int Card { get; init; }

    /// <summary>The gold it costs; level 1, the unlock, costs pieces alone.</summary>
    public int Coin { get; init; }

    /// <summary>
    /// The properties of its bonus, separated by commas, each with the value in the same place of <see cref="UpRate"/>: names of
    /// the A_ columns of <see cref="DRAbility"/>. The bake refuses a name that the hero's totals do not read, and A_E_AttackAddRate and
    /// A_E_HpMaxAddNum, which count from equipment and talents alone. Each line shows the string of that name, which the bake
    /// requires. The screen names each value by its place in the highest level's list, so a lower
    /// level's list should begin as that one does.
    /// </summary>
    public string SkillUnlock { get; init; } = "";

    /// <summary>The value of each property, in percent when its name holds "Rate".</summary>
    public IReadOnlyList<int> UpRate { get; init; } = [];

    /// <summary>
    /// The magic type, 1 to 5, of the skills whose totals the bonus joins, whose name, icon and colour the skin's screen shows.
    /// 0 would join the hero-wide total alone. The bake refuses a type outside 0 to 5, and one without the strings
    /// <c>des_magicN</c> and <c>magic_typeN</c> and the picture <c>Main/skin_attribute_N</c>, which 0 lacks.
    /// </summary>
    public int MagicType { get; init; }

    /// <summary>The <see cref="DRMagicfield"/> shown on the hero, as a picture, as a run starts; 0 none.</summary>
    public int Halo { get; init; }

    /// <summary>
    /// A string key, read on the highest level's row alone: when it is <c>NAME_Base</c> for a NAME of that row's
    /// <see cref="SkillUnlock"/>, the skin's screen writes that property's line with this text, <c>{0}</c> its value. Any
    /// other key is shown nowhere.
    /// </summary>
    public string Key { get; init; } = "";
}
