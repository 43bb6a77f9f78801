namespace Corvane;

/// <summary>The modifiers that the battle's rules read, named like the table columns and keys that feed them.</summary>
public enum Property
{
    A_AttackAddRate,
    A_AttackPerLevelRate,
    A_AttackPerSkillRate,
    A_CriticalRate,
    A_CriticalDamageRate,
    A_AntiKillRate,
    A_KillExplosionRate,
    A_PenetrationNum,
    A_PenetrationReduceRate,
    A_RepelEnemyTimeRate,

    A_FreezeRate,
    A_BurnAddRate,
    A_AddDebuffRate,
    A_RangeDamageAddRate,
    A_RangeDamageRate,
    A_SpellComboRate,

    A_CdAddRate,
    A_ReduceCdNum,
    A_CastRangeAddRate,
    A_CreationNum,
    A_CreationNumAddRate,
    A_RangeAngleNum,
    A_RadiusAddRate,
    A_DurationAddRate,
    A_DamageIntervalAddRate,
    A_MagicSpeedAddRate,
    A_ExtraStateIdNum,
    A_ExtraStateTimeNum,
    A_ExtraStateNum,
    A_SkillLvNum,

    A_HpMaxAddRate,
    A_AddHpPerLevelRate,
    A_HpRecoverRate,
    A_DamageReduceRate,
    A_DodgeRate,
    A_SpeedAddRate,
    A_MpGainAddRate,
    A_AddGoldRate,

    // Equipment and talents only.
    A_E_AttackAddRate,
    A_E_HpMaxAddNum,

    // Timed states only.
    A_IsDie,
    A_IsProtect,
    A_NotMove,
    A_NotFollow,
    A_Mute,
    A_Blackhole,
    A_AddEp,
    A_BlockTime,
    A_MagicNumAddPerSecond,
    A_RadiusAddPerSecond,
}
