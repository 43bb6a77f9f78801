namespace Corvane;

/// <summary>A skill upgrade or a passive. Each A_ column is a bonus for every level, in percent when its name holds "Rate".</summary>
public sealed class DRAbility : DataRow
{
    /// <summary>The names of the A_ columns, in column order.</summary>
    public static IReadOnlyList<string> PropertyNames { get; } = RowSchema.Of<DRAbility>().NamesStartingWith("A_");

    public string IconName { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>1 upgrades a skill, 2 is a passive.</summary>
    public int Type { get; init; }

    /// <summary>1 may be offered on level-up.</summary>
    public int From { get; init; }

    public int MaxLv { get; init; }

    /// <summary>Passives of which one must be owned first.</summary>
    public IReadOnlyList<int> NeedAbility { get; init; } = [];

    /// <summary>The magic type it counts for; 0 is all.</summary>
    public int MagicType { get; init; }

    public float A_AttackAddRate { get; init; }
    public float A_HpMaxAddRate { get; init; }
    public float A_DamageReduceRate { get; init; }
    public float A_SpeedAddRate { get; init; }
    public float A_CdAddRate { get; init; }
    public float A_RadiusAddRate { get; init; }
    public float A_CastRangeAddRate { get; init; }
    public float A_CreationNumAddRate { get; init; }
    public float A_DurationAddRate { get; init; }
    public float A_HpRecoverRate { get; init; }
    public float A_MpGainAddRate { get; init; }
    public float A_AntiKillRate { get; init; }
    public float A_KillExplosionRate { get; init; }
    public float A_InvincibleTimeAddRate { get; init; }
    public float A_DamageIntervalAddRate { get; init; }
    public float A_CreationNum { get; init; }
    public float A_PenetrationNum { get; init; }

    /// <summary>The skill's new magic type, when <see cref="CreationIdReplace"/> is set.</summary>
    public int SortReplace { get; init; }

    /// <summary>The fields that the skill casts from now on.</summary>
    public IReadOnlyList<int> CreationIdReplace { get; init; } = [];

    public float A_MagicSpeedAddRate { get; init; }
    public float A_CriticalRate { get; init; }
    public float A_CriticalDamageRate { get; init; }
    public float A_DodgeRate { get; init; }
    public float A_AddGoldRate { get; init; }
    public float A_AddHpPerLevelRate { get; init; }
    public float A_RepelEnemyTimeRate { get; init; }
    public float A_RangeAngleNum { get; init; }
    public float A_ReduceCdNum { get; init; }
    public float A_ExtraStateIdNum { get; init; }
    public float A_AttackPerLevelRate { get; init; }
    public float A_AttackPerSkillRate { get; init; }
    public float A_ExtraStateTimeNum { get; init; }
    public float A_ExtraStateNum { get; init; }
    public float A_FreezeRate { get; init; }
    public float A_BurnAddRate { get; init; }
    public float A_BurnDamageRate { get; init; }
    public float A_RangeDamageAddRate { get; init; }
    public float A_RangeDamageRate { get; init; }
    public float A_SpellComboRate { get; init; }
    public float A_AddDebuffRate { get; init; }
    public float A_PenetrationReduceRate { get; init; }
}
