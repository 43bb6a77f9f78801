namespace Corvane;

/// <summary>A timed effect on the hero or a monster. Of several states, the strongest value of each property counts.</summary>
public sealed class DRState : DataRow
{
    /// <summary>The names of the A_ columns, in column order.</summary>
    public static IReadOnlyList<string> PropertyNames { get; } = RowSchema.Of<DRState>().NamesStartingWith("A_");

    /// <summary>The magic field whose animations show on the owner.</summary>
    public int AnimEffect { get; init; }

    /// <summary>The skill a monster casts when the state ends.</summary>
    public int AfterCastSkill { get; init; }

    /// <summary>The state that this one drives out.</summary>
    public int RemoveState { get; init; }

    public float A_IsDie { get; init; }
    public float A_IsProtect { get; init; }
    public float A_IsInvisible { get; init; }
    public float A_SpeedAddRate { get; init; }

    /// <summary>A monster casts 1 + this times as many fields.</summary>
    public float A_MagicNumAddPerSecond { get; init; }

    /// <summary>Unused.</summary>
    public float A_SpeedDirection { get; init; }

    public float A_NotMove { get; init; }
    public float A_CdAddRate { get; init; }

    /// <summary>Above 0 pulls pickups to the hero.</summary>
    public float A_Blackhole { get; init; }

    /// <summary>A monster is drawn 1 + this times as large.</summary>
    public float A_RadiusAddPerSecond { get; init; }

    /// <summary>Health gained or lost once a second.</summary>
    public float A_ChangeHp { get; init; }

    /// <summary>Other than 0 stops the hero's casting.</summary>
    public float A_Mute { get; init; }

    public float A_AttackAddRate { get; init; }
    public float A_NotFollow { get; init; }
    public float A_DamageReduceRate { get; init; }

    /// <summary>The energy a monster gains.</summary>
    public float A_AddEp { get; init; }

    /// <summary>The hits a monster's shield blocks.</summary>
    public float A_BlockTime { get; init; }
}
