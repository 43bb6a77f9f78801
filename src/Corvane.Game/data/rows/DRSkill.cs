namespace Corvane;

/// <summary>
/// An active skill of the hero or of a monster: when and where it casts, and which magic fields a cast creates. The
/// Creation lists run side by side, one entry for each kind of field.
/// </summary>
/// <remarks>
/// The skill's id: a hero's, one with a <see cref="NormalUp"/>, is up to 1000, the ids that the fusion screen takes for the
/// hero's, and a monster's is 10000 and up, as the developer console takes those up to 9999 for the hero's.
/// </remarks>
public sealed class DRSkill : DataRow
{
    /// <summary>The key of its name in strings/skills.tsv.</summary>
    public string SkillName { get; init; } = "";

    /// <summary>The key of its text in strings/skills.tsv.</summary>
    public string SkillDes { get; init; } = "";

    /// <summary>Its magic type, 1 to 5: the passives and the skin bonus of that type count for it, and it shows that type's icon.</summary>
    public int SkillSort { get; init; }

    /// <summary>
    /// A hero's skill: the chapter that must be open before its card is offered in a chapter; the endless stage offers those
    /// up to 98, and above 98 it never is. The new-chapter screen lists the skills of that chapter. A skin's
    /// <see cref="DRSkin.StartSkill"/> is the hero's from the start of each run whatever this is, and above 90 the skin
    /// screen calls it the skin's own.
    /// </summary>
    public int UnlockLevel { get; init; }

    /// <summary>1 offers it in the player's very first choice of skills: the first three such rows, and only when there are three.</summary>
    public int InitialUse { get; init; }

    /// <summary>
    /// A monster's skill, a whole number: 1 to 9 plays the clip <c>skill1</c> to <c>skill9</c> of the monster's drawing once
    /// as it casts, then it walks with <c>idle</c> again; a clip that its <see cref="DRMonster.AnimsPrefix"/> does not load,
    /// or any other number, plays <c>idle</c>. Empty leaves the clip that plays. The hero's skills play none.
    /// </summary>
    public string Animation { get; init; } = "";

    /// <summary>
    /// Seconds between casts; for the hero less A_ReduceCdNum, then ÷ (1 + A_CdAddRate). A wait of 0 casts it only once. Of a
    /// monster's skills that are ready it casts the one with the longest wait, and then none for its
    /// <see cref="DRMonster.SkillGCD"/>.
    /// </summary>
    public float Cd { get; init; }

    /// <summary>1 casts whenever ready, 2 only with a target within <see cref="CastRange"/>; any other value never by itself, only through a state, a death, energy or half health.</summary>
    public int CastType { get; init; }

    /// <summary>Seconds from its first chance to cast to its first cast; 0 casts at once.</summary>
    public float FirstDelay { get; init; }

    /// <summary>The distance within which it finds a target, raised by A_CastRangeAddRate; also the radius of random birth places and the unit of <see cref="CreationPos"/>.</summary>
    public float CastRange { get; init; }

    /// <summary>The <see cref="DRMagicfield"/> rows that one cast creates, one entry for each kind of field; the other Creation lists go entry by entry beside it.</summary>
    public IReadOnlyList<int> CreationId { get; init; } = [];

    /// <summary>How many fields of each entry: at most 100 a cast, whatever the bonuses and <see cref="NumAddByCast"/> add.</summary>
    public IReadOnlyList<int> CreationNum { get; init; } = [];

    /// <summary>From 1 up, the count of an entry is drawn between <see cref="CreationNum"/> and this, both included; more than 100 counts as 100.</summary>
    public IReadOnlyList<int> CreationNumMax { get; init; } = [];

    /// <summary>Seconds between the fields of one entry; a missing entry is 0.</summary>
    public IReadOnlyList<float> CreationInterval { get; init; } = [];

    /// <summary>A monster's skill: seconds before the first field of each entry; a missing entry is 0.</summary>
    public IReadOnlyList<float> CreationDelay { get; init; } = [];

    /// <summary>How far out each entry's fields start, as a share of <see cref="CastRange"/>, along the launch angle; a missing entry is 0. A hero's box that stands still starts half its width out instead.</summary>
    public IReadOnlyList<float> CreationPos { get; init; } = [];

    /// <summary>Degrees added to the launch angle.</summary>
    public int CreationAngle { get; init; }

    /// <summary>1 turns each field to its launch angle; for a monster's skill, 2 turns only the fields that move.</summary>
    public int CreationDirection { get; init; }

    /// <summary>2 aims at the nearest monster in range (to the left when there is none), or for a monster at the hero; 1 a hero's skill along the joystick; otherwise to the right.</summary>
    public int CreationTargetDirection { get; init; }

    /// <summary>1 spreads a cast's fields evenly over <see cref="RangeAngle"/>, 2 at random within it; otherwise all go the launch angle.</summary>
    public int RangeType { get; init; }

    /// <summary>The spread in degrees, widened by A_RangeAngleNum.</summary>
    public int RangeAngle { get; init; }

    /// <summary>
    /// The <see cref="DRAbility"/> gained by choosing the owned skill again, which raises its level; 0 keeps the skill off
    /// the level-up cards. Its icon is the skill's, on the cards and the other screens.
    /// </summary>
    public int NormalUp { get; init; }

    /// <summary>Further abilities that raise the skill's level when gained.</summary>
    public IReadOnlyList<int> SpecialUp { get; init; } = [];

    /// <summary>Abilities offered on the level-up cards once the skill is owned.</summary>
    public IReadOnlyList<int> ExtraUp { get; init; } = [];

    /// <summary>
    /// The <see cref="DRState"/> the caster gains with each cast; 0 none. A shooting monster's skill gives it 220, whose
    /// A_NotMove of 1 holds it still for <see cref="StateDuration"/> while its fields come after their
    /// <see cref="CreationDelay"/>; as the state ends it walks on at once, with <c>idle</c>.
    /// </summary>
    public int StateId { get; init; }

    /// <summary>Seconds of that state; 0 or less ends it within a sixth of a second.</summary>
    public float StateDuration { get; init; }

    /// <summary>A monster's skill: each cast makes this × the casts so far more fields of each entry, rounded down, up to 100 in all.</summary>
    public float NumAddByCast { get; init; }

    /// <summary>A monster's skill: its fields grow by this × (casts − 1).</summary>
    public float RadiusAddByCast { get; init; }

    /// <summary>A monster's skill: each cast adds this to the monster's speed.</summary>
    public float SpeedAddByCast { get; init; }

    /// <summary>A hero's skill: other than 0 ignores A_CreationNumAddRate.</summary>
    public int NumLock { get; init; }
}
