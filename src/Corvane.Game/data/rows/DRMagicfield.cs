namespace Corvane;

/// <summary>A projectile, area, aura or visual effect. The Creation lists run in parallel, one entry for each kind of child.</summary>
public sealed class DRMagicfield : DataRow
{
    /// <summary>One is played at random; the first gives the depth.</summary>
    public IReadOnlyList<int> AnimIds { get; init; } = [];

    /// <summary>A keyword such as Owner, Target, RangeRandom or RandomTarget.</summary>
    public string BornPosition { get; init; } = "";

    public Vector3 BornPosOffset { get; init; }
    public int FollowOwner { get; init; }
    public float Attack { get; init; }

    /// <summary>0 hits without damage; otherwise the magic type whose passives apply.</summary>
    public int HasDamage { get; init; }

    public float Speed { get; init; }

    /// <summary>Degrees a second around the owner.</summary>
    public float AngleSpeed { get; init; }

    /// <summary>Degrees a second around itself.</summary>
    public float RotateSpeed { get; init; }

    /// <summary>A movement keyword, or a direction as "x,y,z".</summary>
    public string MoveDirection { get; init; } = "";

    /// <summary>The movement taken up after each hit.</summary>
    public string RefreshMove { get; init; } = "";

    /// <summary>0 faces the way it moves, 1 keeps its launch rotation, 2 is never turned.</summary>
    public int FixedFace { get; init; }

    /// <summary>Hits before it ends; 0 is unlimited.</summary>
    public int Penetration { get; init; }

    /// <summary>The share of damage lost with each further target.</summary>
    public float PenetrationReduce { get; init; }

    /// <summary>Seconds; 0 lasts until removed.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds between hits on one target; 0 hits once.</summary>
    public float DamageInterval { get; init; }

    /// <summary>1 circle, 2 box, and for monsters 3 fan, 4 ring.</summary>
    public int ColliderShape { get; init; }

    /// <summary>A circle's radius or a box's width.</summary>
    public float Radius { get; init; }

    /// <summary>A box's height or a fan's angle.</summary>
    public float Height { get; init; }

    public float EnlargeSpeed { get; init; }

    /// <summary>The field created on each target hit.</summary>
    public int HitEffect { get; init; }

    /// <summary>Child fields. For a monster's field, an id that is no field summons that monster.</summary>
    public IReadOnlyList<int> CreationId { get; init; } = [];

    public IReadOnlyList<int> CreationNum { get; init; } = [];

    /// <summary>1 when shown, 2 at the end, 3 at a hit, 4 repeatedly.</summary>
    public IReadOnlyList<int> CreationBorn { get; init; } = [];

    public IReadOnlyList<float> CreationInterval { get; init; } = [];

    /// <summary>Seconds before the first child, or the period of a repeating entry.</summary>
    public IReadOnlyList<float> CreationDelay { get; init; } = [];

    /// <summary>2 places summoned monsters on a circle of <see cref="Radius"/>.</summary>
    public int CreationPos { get; init; }

    public int StateId { get; init; }

    /// <summary>Seconds; -1 takes the field's own duration.</summary>
    public float StateDuration { get; init; }

    /// <summary>1 the owner, 2 the target.</summary>
    public int StateTarget { get; init; }

    /// <summary>1 when shown, 2 at each hit, 3 at the end.</summary>
    public int StateBorn { get; init; }

    public int Sound { get; init; }

    /// <summary>Other than 0 lets a monster's field touch monsters too.</summary>
    public int AffectAll { get; init; }

    /// <summary>Other than 0 ignores A_RadiusAddRate.</summary>
    public int RadiusLock { get; init; }
}
