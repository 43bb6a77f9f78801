namespace Corvane;

/// <summary>
/// A timed effect on the hero or a monster, given by a skill, a field, a potion or a monster's row. Of several states, the
/// strongest value of each A_ column counts, with the state's extra number added to one that is not 0.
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

    /// <summary>The skill a monster casts when the state ends; 0 none.</summary>
    public int AfterCastSkill { get; init; }

    /// <summary>The state that this one drives out when it is gained; 0 none.</summary>
    public int RemoveState { get; init; }

    /// <summary>Above 0: the monster dies at once.</summary>
    public float A_IsDie { get; init; }

    /// <summary>Above 0: the hero takes no damage, and refuses the states that others give it.</summary>
    public float A_IsProtect { get; init; }

    /// <summary>Unused.</summary>
    public float A_IsInvisible { get; init; }

    /// <summary>Speed × (1 + value ÷ 100), a monster's never below 0; below 0 the owner also looks slowed.</summary>
    public float A_SpeedAddRate { get; init; }

    /// <summary>A monster casts 1 + this times as many fields of each entry.</summary>
    public float A_MagicNumAddPerSecond { get; init; }

    /// <summary>Unused.</summary>
    public float A_SpeedDirection { get; init; }

    /// <summary>Above 0: the owner does not move. When a state of exactly 1 ends without an <see cref="AfterCastSkill"/>, the monster moves again at once.</summary>
    public float A_NotMove { get; init; }

    /// <summary>The hero's skills wait ÷ (1 + value ÷ 100).</summary>
    public float A_CdAddRate { get; init; }

    /// <summary>Above 0: the hero pulls the experience pickups to it.</summary>
    public float A_Blackhole { get; init; }

    /// <summary>A monster is drawn 1 + this times as large.</summary>
    public float A_RadiusAddPerSecond { get; init; }

    /// <summary>Health gained each second, or lost when below 0; a monster loses the state's extra number too, such as a burn's share of the hit.</summary>
    public float A_ChangeHp { get; init; }

    /// <summary>Other than 0: the hero casts nothing.</summary>
    public float A_Mute { get; init; }

    /// <summary>Damage × (1 + value ÷ 100): a monster's attack, or the hero's damage.</summary>
    public float A_AttackAddRate { get; init; }

    /// <summary>Other than 0: a monster that follows the hero wanders instead.</summary>
    public float A_NotFollow { get; init; }

    /// <summary>The damage the owner takes × (1 − value ÷ 100).</summary>
    public float A_DamageReduceRate { get; init; }

    /// <summary>The energy a monster gains, more the farther it is from the hero.</summary>
    public float A_AddEp { get; init; }

    /// <summary>The hits that a monster's shield blocks.</summary>
    public float A_BlockTime { get; init; }
}
