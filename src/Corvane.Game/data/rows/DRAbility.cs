namespace Corvane;

/// <summary>
/// A skill's upgrade, talent or fusion, or a passive of the hero. Each A_ column is a bonus for every level of it, in
/// percent when its name holds "Rate" (20 is 20 %). Each column is added into one of three totals, and its text says which.
/// <para>
/// Per skill: the total of the skill that acts, or whose field hits. It adds up that skill's own rows (<see cref="Type"/> 1:
/// its upgrade, talents, extra and fusion, never another skill's), the passives of <see cref="MagicType"/> 0 or of the
/// skill's magic type, the hero's states, the artifacts and gear (equipment) for all skills or for that skill alone, the
/// talents bought between runs, and the skin's bonus when the skin's magic type is that of the skill's row.
/// </para>
/// <para>
/// Hero-wide: one total for the hero, of the passives of MagicType 0, the hero's states, the artifacts and gear for all
/// skills, and the bought talents; a skin's bonus only if the skin's magic type is 0. A skill's own rows and the passives of a
/// magic type count nowhere here: a hero-wide column such as A_AddGoldRate on a skill's row, or on a passive of MagicType
/// 3, does nothing.
/// </para>
/// <para>
/// For its magic type: the passives alone, those of MagicType 0 and those of the magic type that the hitting field names in
/// its <see cref="DRMagicfield.HasDamage"/>. These columns do nothing on a skill's row, and states, artifacts and gear add
/// nothing to them.
/// </para>
/// </summary>
/// <remarks>
/// The ability's id, by which a skill, a fusion or another ability names it.
/// </remarks>
public sealed class DRAbility : DataRow
{
    /// <summary>The names of the A_ columns, in column order.</summary>
    public static IReadOnlyList<string> PropertyNames { get; } = RowSchema.Of<DRAbility>().NamesStartingWith("A_");

    /// <summary>
    /// The name of its card's icon, the drawing art/ui/Skill/NAME.svg: square, 112 × 112 like the others, which the card
    /// shows 136 units across and the pause screen 62, keeping its shape. A skill's <see cref="DRSkill.NormalUp"/> lends the
    /// skill its icon.
    /// </summary>
    public string IconName { get; init; } = "";

    /// <summary>The key of its name in strings/skills.tsv.</summary>
    public string Name { get; init; } = "";

    /// <summary>
    /// The key of its text in strings/skills.tsv, which its card shows when no A_ column of the row is other than 0. Otherwise
    /// the card shows, for each A_ column other than 0, the string whose key is that column's name, such as
    /// <c>A_AttackAddRate</c> ("Damage"), and its value, with % for a Rate; this text stands in for a column without such a
    /// string. A passive of a <see cref="MagicType"/> from 1 to 5 starts with the string <c>magic_type1</c> to
    /// <c>magic_type5</c>. Each of these strings needs its text in all four languages.
    /// </summary>
    public string Description { get; init; } = "";

    /// <summary>1 belongs to the skill it is chosen for and counts only for it, 2 is a passive of the hero; any other value adds nothing.</summary>
    public int Type { get; init; }

    /// <summary>
    /// 1: a passive that may be offered on a level-up card; any other value never is. At each level-up the three cards are
    /// drawn by weight from all that may be offered: 1 for a passive not yet owned and for a new skill, 5 for a passive
    /// owned and for most skills' next levels. The hero may own any number of passives, and each is offered until it is at
    /// its <see cref="MaxLv"/>.
    /// </summary>
    public int From { get; init; }

    /// <summary>
    /// Its highest level: an upgrade goes no higher, and a passive at it is no longer offered; a passive of 0 or 1 is offered
    /// until it is owned.
    /// </summary>
    public int MaxLv { get; init; }

    /// <summary>Passives of which at least one must be owned before this one is offered; empty none.</summary>
    public IReadOnlyList<int> NeedAbility { get; init; } = [];

    /// <summary>0: a passive that counts for every skill and for the hero; 1 to 5 only for skills of that <see cref="DRSkill.SkillSort"/> and fields of that <see cref="DRMagicfield.HasDamage"/>, never hero-wide.</summary>
    public int MagicType { get; init; }

    /// <summary>Per skill: the hero's damage × (1 + total).</summary>
    public float A_AttackAddRate { get; init; }

    /// <summary>Hero-wide: the hero's most health × (1 + total).</summary>
    public float A_HpMaxAddRate { get; init; }

    /// <summary>Hero-wide: the damage the hero takes × (1 − total), at least a tenth of it.</summary>
    public float A_DamageReduceRate { get; init; }

    /// <summary>Hero-wide: the hero's speed × (1 + total).</summary>
    public float A_SpeedAddRate { get; init; }

    /// <summary>Per skill: its wait, and the period of a field's repeating children, ÷ (1 + total). The card shows it with the sign turned.</summary>
    public float A_CdAddRate { get; init; }

    /// <summary>Per skill: a field's size × (1 + total), unless the field has RadiusLock.</summary>
    public float A_RadiusAddRate { get; init; }

    /// <summary>Per skill: the cast range × (1 + total).</summary>
    public float A_CastRangeAddRate { get; init; }

    /// <summary>Per skill: the fields of each entry of a cast × (1 + total); of 2 and more, the fraction is the chance of one more. Not for a skill with <see cref="DRSkill.NumLock"/>.</summary>
    public float A_CreationNumAddRate { get; init; }

    /// <summary>Hero-wide: a field's seconds × (1 + total).</summary>
    public float A_DurationAddRate { get; init; }

    /// <summary>Hero-wide: each second the hero heals a hundredth of the total as a share of its most health: 20 heals 0.2 % a second.</summary>
    public float A_HpRecoverRate { get; init; }

    /// <summary>Hero-wide: the experience of a kill × (1 + total).</summary>
    public float A_MpGainAddRate { get; init; }

    /// <summary>Per skill: the chance that a hit kills an ordinary monster outright.</summary>
    public float A_AntiKillRate { get; init; }

    /// <summary>Per skill: the chance that an ordinary monster it kills explodes.</summary>
    public float A_KillExplosionRate { get; init; }

    /// <summary>Unused beyond the card, which shows it.</summary>
    public float A_InvincibleTimeAddRate { get; init; }

    /// <summary>Hero-wide: a field's seconds between hits ÷ (1 + total), at least 0.1.</summary>
    public float A_DamageIntervalAddRate { get; init; }

    /// <summary>Per skill: whole fields added to each entry of a cast.</summary>
    public float A_CreationNum { get; init; }

    /// <summary>Per skill: added to a field's <see cref="DRMagicfield.Penetration"/>, so that a field of 0, which passes through all, ends after this many.</summary>
    public float A_PenetrationNum { get; init; }

    /// <summary>The skill's new magic type, when <see cref="CreationIdReplace"/> is set: the passives then count for it by this type, the skin's bonus still by its row's.</summary>
    public int SortReplace { get; init; }

    /// <summary>The fields that the skill casts from now on, in place of its <see cref="DRSkill.CreationId"/>; empty keeps them.</summary>
    public IReadOnlyList<int> CreationIdReplace { get; init; } = [];

    /// <summary>Per skill: a field's speed, orbit and spin × (1 + total).</summary>
    public float A_MagicSpeedAddRate { get; init; }

    /// <summary>Per skill: the chance of a critical hit.</summary>
    public float A_CriticalRate { get; init; }

    /// <summary>Per skill: a critical hit deals damage × (2 + total).</summary>
    public float A_CriticalDamageRate { get; init; }

    /// <summary>Hero-wide: the chance that a hit on the hero is ignored.</summary>
    public float A_DodgeRate { get; init; }

    /// <summary>Hero-wide: the gold of a kill in a chapter × (1 + total), rounded down.</summary>
    public float A_AddGoldRate { get; init; }

    /// <summary>Hero-wide: adds total × the hero's level to the factor of A_HpMaxAddRate.</summary>
    public float A_AddHpPerLevelRate { get; init; }

    /// <summary>Per skill: the chance that a hit knocks the monster back.</summary>
    public float A_RepelEnemyTimeRate { get; init; }

    /// <summary>Per skill: degrees added to the skill's spread.</summary>
    public float A_RangeAngleNum { get; init; }

    /// <summary>Per skill: seconds taken off its wait. The card shows it with the sign turned.</summary>
    public float A_ReduceCdNum { get; init; }

    /// <summary>
    /// Per skill: the id of a second state that a field's owner gets, for as long, whenever one of the skill's fields gives
    /// its owner a state as it is shown or ends: the hero, or the monster that a <c>TargetToOwner</c> field was born on.
    /// </summary>
    public float A_ExtraStateIdNum { get; init; }

    /// <summary>Per skill: adds total × the hero's level to the factor of A_AttackAddRate.</summary>
    public float A_AttackPerLevelRate { get; init; }

    /// <summary>Per skill: adds total × the number of the hero's skills to the factor of A_AttackAddRate.</summary>
    public float A_AttackPerSkillRate { get; init; }

    /// <summary>Per skill: seconds added to the states that its fields give.</summary>
    public float A_ExtraStateTimeNum { get; init; }

    /// <summary>Per skill: a number added to the states that its fields give, such as a burn's damage.</summary>
    public float A_ExtraStateNum { get; init; }

    /// <summary>For its magic type: the chance that a hit freezes the monster for 2 seconds.</summary>
    public float A_FreezeRate { get; init; }

    /// <summary>For its magic type: the chance that a hit burns the monster for 3 seconds.</summary>
    public float A_BurnAddRate { get; init; }

    /// <summary>Unused beyond the card, which shows it.</summary>
    public float A_BurnDamageRate { get; init; }

    /// <summary>For its magic type: the chance that a hit also strikes the monsters within 100 units.</summary>
    public float A_RangeDamageAddRate { get; init; }

    /// <summary>For its magic type: that splash deals the hit's damage × (total + 0.5).</summary>
    public float A_RangeDamageRate { get; init; }

    /// <summary>For its magic type: the chance of hitting again, and again, up to 10 times.</summary>
    public float A_SpellComboRate { get; init; }

    /// <summary>For its magic type: the chance that a hit weakens the monster for 4 seconds.</summary>
    public float A_AddDebuffRate { get; init; }

    /// <summary>Per skill: lessens the share of damage that a piercing field loses with each target, by × (1 − total).</summary>
    public float A_PenetrationReduceRate { get; init; }
}
