namespace Corvane;

/// <summary>An active skill of the hero or of a monster. The Creation lists run in parallel, one entry for each kind of field.</summary>
public sealed class DRSkill : DataRow
{
    public string SkillName { get; init; } = "";
    public string SkillDes { get; init; } = "";

    /// <summary>The magic type, 1 to 5.</summary>
    public int SkillSort { get; init; }

    /// <summary>The chapter that must be open before the skill is offered; above 98 it never is.</summary>
    public int UnlockLevel { get; init; }

    /// <summary>1 offers it in the player's very first choice.</summary>
    public int InitialUse { get; init; }

    /// <summary>The number of the animation state a monster casts with; empty plays none.</summary>
    public string Animation { get; init; } = "";

    public float Cd { get; init; }

    /// <summary>1 casts whenever ready, 2 only with a target in range.</summary>
    public int CastType { get; init; }

    public float FirstDelay { get; init; }
    public float CastRange { get; init; }

    /// <summary>The magic fields that one cast creates.</summary>
    public IReadOnlyList<int> CreationId { get; init; } = [];

    public IReadOnlyList<int> CreationNum { get; init; } = [];

    /// <summary>From 1 up, the count is drawn between <see cref="CreationNum"/> and this, both included.</summary>
    public IReadOnlyList<int> CreationNumMax { get; init; } = [];

    public IReadOnlyList<float> CreationInterval { get; init; } = [];
    public IReadOnlyList<float> CreationDelay { get; init; } = [];

    /// <summary>How far out a field starts, as a share of <see cref="CastRange"/>.</summary>
    public IReadOnlyList<float> CreationPos { get; init; } = [];

    public int CreationAngle { get; init; }

    /// <summary>1 turns a field to its launch angle; so does 2 for a monster's field that moves.</summary>
    public int CreationDirection { get; init; }

    /// <summary>1 aims along the joystick, 2 at the nearest foe.</summary>
    public int CreationTargetDirection { get; init; }

    /// <summary>1 spreads the fields evenly over <see cref="RangeAngle"/>, 2 at random.</summary>
    public int RangeType { get; init; }

    public int RangeAngle { get; init; }

    /// <summary>The ability gained by choosing the skill again; 0 keeps the skill off the level-up cards.</summary>
    public int NormalUp { get; init; }

    /// <summary>Further abilities that raise the skill's level.</summary>
    public IReadOnlyList<int> SpecialUp { get; init; } = [];

    /// <summary>Abilities offered on cards once the skill is owned.</summary>
    public IReadOnlyList<int> ExtraUp { get; init; } = [];

    /// <summary>The state the caster gains with each cast.</summary>
    public int StateId { get; init; }

    public float StateDuration { get; init; }

    /// <summary>A monster's extra fields for each cast so far.</summary>
    public float NumAddByCast { get; init; }

    public float RadiusAddByCast { get; init; }
    public float SpeedAddByCast { get; init; }

    /// <summary>Other than 0 ignores A_CreationNumAddRate.</summary>
    public int NumLock { get; init; }
}
