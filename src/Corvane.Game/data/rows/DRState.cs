namespace Corvane;

/// <summary>
/// A timed effect on the hero or a monster, given by a skill, a field, a potion or a monster's row. Of several states, the
/// strongest value of each A_ column counts, with the state's extra number added to one that is not 0. On the hero,
/// A_SpeedAddRate, A_CdAddRate, A_AttackAddRate and A_DamageReduceRate join the totals of the <see cref="DRAbility"/>
/// columns of the same names, for the hero and for every skill.
/// </summary>
/// <remarks>
/// The state's id. The game itself names 106 (protected), 109 (frozen), 203 (charging), 204 (knocked back), 204031
/// (shielded), 208 (burning) and 210 (weakened).
/// </remarks>
public sealed class DRState : DataRow
{
    /// <summary>The names of the A_ columns, in column order.</summary>
    public static IReadOnlyList<string> PropertyNames { get; } = RowSchema.Of<DRState>().NamesStartingWith("A_");

    /// <summary>The <see cref="DRMagicfield"/> whose animations show on the owner while the state lasts; 0 none.</summary>
    public int AnimEffect { get; init; }

    /// <summary>The skill a monster casts when the state ends, if it is among the monster's skills; 0 none.</summary>
    public int AfterCastSkill { get; init; }

    /// <summary>The state that this one drives out when it is gained; 0 none.</summary>
    public int RemoveState { get; init; }

    /// <summary>Above 0: the monster dies at once.</summary>
    public float A_IsDie { get; init; }

    /// <summary>Above 0: the hero takes no damage, and refuses the states that others give it.</summary>
    public float A_IsProtect { get; init; }

    /// <summary>Unused.</summary>
    public float A_IsInvisible { get; init; }

    /// <summary>Speed × (1 + value ÷ 100), a monster's never below 0; on the hero, part of the total. Below 0 the owner also looks slowed.</summary>
    public float A_SpeedAddRate { get; init; }

    /// <summary>A monster casts 1 + this × the seconds since it appeared times as many fields of each entry, rounded down.</summary>
    public float A_MagicNumAddPerSecond { get; init; }

    /// <summary>Unused.</summary>
    public float A_SpeedDirection { get; init; }

    /// <summary>
    /// Above 0: the owner does not move, and a monster neither turns nor gathers energy. When a state of exactly 1 ends
    /// without an <see cref="AfterCastSkill"/>, the monster's skill clip gives way to <c>idle</c> at once, as with the 220 of
    /// a shooting monster's skill; otherwise the clip plays to its end.
    /// </summary>
    public float A_NotMove { get; init; }

    /// <summary>On the hero, part of the total by which its skills' waits are divided, as a skill's own A_CdAddRate is.</summary>
    public float A_CdAddRate { get; init; }

    /// <summary>Above 0: the hero pulls the experience pickups within 300 units to it.</summary>
    public float A_Blackhole { get; init; }

    /// <summary>
    /// A monster is 1 + this × the seconds since it appeared times as large: its drawing and its collider, so that it also
    /// touches the hero and is hit from that much farther off. It keeps the size it had when the state ends. The hero's size
    /// does not change.
    /// </summary>
    public float A_RadiusAddPerSecond { get; init; }

    /// <summary>Health gained each second, or lost when below 0; a monster loses the state's extra number too, such as a burn's share of the hit.</summary>
    public float A_ChangeHp { get; init; }

    /// <summary>Other than 0: the hero casts nothing.</summary>
    public float A_Mute { get; init; }

    /// <summary>A monster's touch, not its fields, deals damage × (1 + value ÷ 100); on the hero, part of the total that multiplies its damage.</summary>
    public float A_AttackAddRate { get; init; }

    /// <summary>Other than 0: a monster that follows the hero wanders instead.</summary>
    public float A_NotFollow { get; init; }

    /// <summary>
    /// A monster takes the damage of the hero's fields × (1 − value ÷ 100), though not that of a splash or a burn. On the
    /// hero, part of the total, which the hero takes up only at its next level, passive or artifact, and keeps until the one
    /// after the state has ended.
    /// </summary>
    public float A_DamageReduceRate { get; init; }

    /// <summary>The energy a monster gains, more the farther it is from the hero.</summary>
    public float A_AddEp { get; init; }

    /// <summary>The hits that a monster's shield blocks.</summary>
    public float A_BlockTime { get; init; }
}
