namespace Corvane;

/// <summary>
/// A skill's upgrade, talent or fusion, or a passive of the hero. Each A_ column is a bonus for every level of it, in
/// percent when its name holds "Rate" (20 is 20 %). The bonuses of all the hero's abilities, states, artifacts and gear are
/// added up: per skill, that total counts for the skill that acts; for its magic type, for the magic type that the hitting
/// field names in its HasDamage; otherwise for the hero as a whole.
/// </summary>
/// <remarks>
/// The ability's id, by which a skill, a fusion or another ability names it.
/// </remarks>
public sealed class DRAbility : DataRow
{
    /// <summary>The names of the A_ columns, in column order.</summary>
    public static IReadOnlyList<string> PropertyNames { get; } = RowSchema.Of<DRAbility>().NamesStartingWith("A_");

    /// <summary>The name of its card's icon, a drawing in art/ui/Skill/.</summary>
    public string IconName { get; init; } = "";

    /// <summary>The key of its name in strings/skills.tsv.</summary>
    public string Name { get; init; } = "";

    /// <summary>The key of its text, shown when no A_ column of the row is other than 0, and in place of each such column whose name has no text.</summary>
    public string Description { get; init; } = "";

    /// <summary>1 upgrades the skill it is chosen for, 2 is a passive of the hero.</summary>
    public int Type { get; init; }

    /// <summary>1: a passive that may be offered on a level-up card; any other value never is.</summary>
    public int From { get; init; }

    /// <summary>Its highest level: an upgrade goes no higher, and a passive at it is no longer offered.</summary>
    public int MaxLv { get; init; }

    /// <summary>Passives of which at least one must be owned before this one is offered; empty none.</summary>
    public IReadOnlyList<int> NeedAbility { get; init; } = [];

    /// <summary>0: a passive that counts for every skill; 1 to 5 only for skills of that <see cref="DRSkill.SkillSort"/>.</summary>
    public int MagicType { get; init; }

    /// <summary>Per skill: the hero's damage × (1 + total).</summary>
    public float A_AttackAddRate { get; init; }

    /// <summary>The hero's most health × (1 + total).</summary>
    public float A_HpMaxAddRate { get; init; }

    /// <summary>The damage the hero takes × (1 − total), at least a tenth of it.</summary>
    public float A_DamageReduceRate { get; init; }

    /// <summary>The hero's speed × (1 + total).</summary>
    public float A_SpeedAddRate { get; init; }

    /// <summary>Per skill: its wait, and the period of a field's repeating children, ÷ (1 + total). The card shows it with the sign turned.</summary>
    public float A_CdAddRate { get; init; }

    /// <summary>Per skill: a field's size × (1 + total), unless the field has RadiusLock.</summary>
    public float A_RadiusAddRate { get; init; }

    /// <summary>Per skill: the cast range × (1 + total).</summary>
    public float A_CastRangeAddRate { get; init; }

    /// <summary>Per skill: the fields of a cast × (1 + total), a fraction being the chance of one more.</summary>
    public float A_CreationNumAddRate { get; init; }

    /// <summary>A field's seconds × (1 + total).</summary>
    public float A_DurationAddRate { get; init; }

    /// <summary>Each second the hero heals total ÷ 100 of its most health.</summary>
    public float A_HpRecoverRate { get; init; }

    /// <summary>The experience of a kill × (1 + total).</summary>
    public float A_MpGainAddRate { get; init; }

    /// <summary>Per skill: the chance that a hit kills an ordinary monster outright.</summary>
    public float A_AntiKillRate { get; init; }

    /// <summary>Per skill: the chance that a monster it kills explodes.</summary>
    public float A_KillExplosionRate { get; init; }

    /// <summary>Unused beyond the card, which shows it.</summary>
    public float A_InvincibleTimeAddRate { get; init; }

    /// <summary>A field's seconds between hits ÷ (1 + total), at least 0.1.</summary>
    public float A_DamageIntervalAddRate { get; init; }

    /// <summary>Per skill: whole fields added to each cast.</summary>
    public float A_CreationNum { get; init; }

    /// <summary>Per skill: more targets that a field passes through.</summary>
    public float A_PenetrationNum { get; init; }

    /// <summary>The skill's new magic type, when <see cref="CreationIdReplace"/> is set.</summary>
    public int SortReplace { get; init; }

    /// <summary>The fields that the skill casts from now on, in place of its <see cref="DRSkill.CreationId"/>; empty keeps them.</summary>
    public IReadOnlyList<int> CreationIdReplace { get; init; } = [];

    /// <summary>Per skill: a field's speed, orbit and spin × (1 + total).</summary>
    public float A_MagicSpeedAddRate { get; init; }

    /// <summary>Per skill: the chance of a critical hit.</summary>
    public float A_CriticalRate { get; init; }

    /// <summary>Per skill: a critical hit deals damage × (2 + total).</summary>
    public float A_CriticalDamageRate { get; init; }

    /// <summary>The chance that a hit on the hero is ignored.</summary>
    public float A_DodgeRate { get; init; }

    /// <summary>The gold of a kill in a chapter × (1 + total), rounded down.</summary>
    public float A_AddGoldRate { get; init; }

    /// <summary>Adds total × the hero's level to the factor of A_HpMaxAddRate.</summary>
    public float A_AddHpPerLevelRate { get; init; }

    /// <summary>Per skill: the chance that a hit knocks the monster back.</summary>
    public float A_RepelEnemyTimeRate { get; init; }

    /// <summary>Per skill: degrees added to the skill's spread.</summary>
    public float A_RangeAngleNum { get; init; }

    /// <summary>Per skill: seconds taken off its wait. The card shows it with the sign turned.</summary>
    public float A_ReduceCdNum { get; init; }

    /// <summary>Per skill: a second state that the field's owner gets with the field's own.</summary>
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
