namespace Corvane;

/// <summary>
/// A magic field: a projectile, area, aura, orbit, shield, explosion, summoning or visual effect. A skill creates it, and it
/// may move, spin and grow, hit what it touches, give states and create further fields. The Creation lists run side by
/// side, one entry for each kind of child.
/// </summary>
/// <remarks>
/// The field's id. The game itself names 1012 and 2000002 (deaths), 1062 (the explosion of a kill) and 9000 to 9002 (the
/// hero's moments: a level, a gain, a heal); the others are named only by the rows that make them.
/// </remarks>
public sealed class DRMagicfield : DataRow
{
    /// <summary>The <see cref="DRMagicAnim"/> rows it may show, one at random; the first one's Zorder is its depth.</summary>
    public IReadOnlyList<int> AnimIds { get; init; } = [];

    /// <summary>
    /// Where a skill or a parent field places it. A skill, the hero's or a monster's: <c>Owner</c> at the caster,
    /// <c>RangeRandom</c> at a random point within the skill's cast range of it, <c>RandomTarget</c> at a random monster within
    /// that range, or as <c>RangeRandom</c> when there is none. A monster's skill also: <c>Player</c> at the hero,
    /// <c>PlayerRange</c> on the circle of the cast range around the hero, <c>PlayerRangeRandom</c> anywhere within it, and
    /// <c>PlayerHexagonRandom</c> on a free cell of a honeycomb around the hero, its cells twice the field's
    /// <see cref="Radius"/> apart, each cell once in an entry of a cast and no field once all are taken. A parent field:
    /// <c>Owner</c> at the parent, <c>Target</c> at what the parent hit (for a child made at a hit, elsewhere the origin);
    /// <c>TargetToOwner</c> (the hero's) the same, with the monster hit as its owner, and it ends when that monster is gone;
    /// <c>Caster</c> (a monster's) at the monster that cast the skill. Anything else is the world's origin.
    /// </summary>
    public string BornPosition { get; init; } = "";

    /// <summary><c>x,y,z</c> added to the birth place; a field that follows its owner keeps this offset from it.</summary>
    public Vector3 BornPosOffset { get; init; }

    /// <summary>1: a field that does not move stays with its owner; for a monster's field 2 also mirrors it as the monster turns.</summary>
    public int FollowOwner { get; init; }

    /// <summary>The damage of one hit, before the hero's bonuses or the round's monster attack multiply it.</summary>
    public float Attack { get; init; }

    /// <summary>0 hits without damage; above 0 deals damage, and for the hero's fields names the magic type whose passives give its hits their effects.</summary>
    public int HasDamage { get; init; }

    /// <summary>Units a second; 0 stands still. The hero's are raised by A_MagicSpeedAddRate.</summary>
    public float Speed { get; init; }

    /// <summary>Degrees a second around its owner, when <see cref="MoveDirection"/> is <c>Round</c>, or for a monster's field <c>RoundPos</c> or <c>RoundHalf</c>.</summary>
    public float AngleSpeed { get; init; }

    /// <summary>Degrees a second around itself.</summary>
    public float RotateSpeed { get; init; }

    /// <summary>
    /// A movement keyword: the way a field with a <see cref="Speed"/> goes from its birth, unless said otherwise. Both sides
    /// know <c>Fixed,x,y</c> (the direction x, y, after a first jump of the skill's cast range along the launch angle),
    /// <c>Random</c>, <c>Face</c> (the way it was turned at birth: its launch angle when
    /// <see cref="DRSkill.CreationDirection"/> turns it, otherwise right; a child's, its parent's facing), <c>FollowOwner</c>
    /// (a hero's field the way its parent field goes, or at random; a monster's towards its monster), <c>FollowPlayer</c> (a
    /// hero's field glides so as to reach the hero, wherever it goes, just as its <see cref="Duration"/> ends, or without one
    /// flies straight to where the hero was; a monster's flies at the hero and turns after it every third frame),
    /// <c>ClosestEnemyCos</c> (in waves, towards the nearest monster within the cast range, or a monster's at the hero) and
    /// <c>Round</c> (an orbit of its owner at <see cref="AngleSpeed"/>, with or without a speed). The hero's fields also know
    /// <c>ClosestEnemy</c>, <c>ClosestEnemy2</c> and <c>RandomEnemy</c> (towards the nearest, the second nearest or a random
    /// monster within the cast range, or at random when there is none), <c>FollowEnemy</c> (a random one, turning after it
    /// every third frame as seen from its birth place), <c>FaceBack</c> (opposite to <c>Face</c>), and <c>FaceRotate</c>
    /// and <c>BackRotate</c> (kept beside the hero, half its <see cref="Radius"/> ahead of or behind the joystick's last
    /// direction and turned that way, with or without a speed). A monster's fields also know <c>Player</c> (at the hero),
    /// <c>PlayerPos</c> (at the hero, its direction shifted at random by up to 0.3 along each axis), <c>Same</c> (its launch
    /// angle, however it is turned; a child's, the way its parent goes), <c>Cos</c> (that, in waves), <c>Out</c> (away from
    /// its monster), <c>RoundPos</c> (an orbit that stays upright) and <c>RoundHalf</c> (an orbit of the point half the cast
    /// range out along its launch angle); one that orbits, or of <see cref="Duration"/> 0, ends when its monster is gone.
    /// Anything else, the other side's keywords too, is read as a direction <c>x,y,z</c>. An empty cell stands still, and the
    /// bake refuses a text that is neither a keyword nor three numbers.
    /// </summary>
    public string MoveDirection { get; init; } = "";

    /// <summary>The hero's fields: a movement keyword taken up again after each hit that does not end it; empty none.</summary>
    public string RefreshMove { get; init; } = "";

    /// <summary>0 faces the way it moves, 1 keeps its launch rotation, 2 is never turned; a monster's moving field faces its way unless 1.</summary>
    public int FixedFace { get; init; }

    /// <summary>Hits before it ends; 0 or less is unlimited. The hero's are raised by A_PenetrationNum, which limits one of 0 too.</summary>
    public int Penetration { get; init; }

    /// <summary>The share of damage that a hero's field loses with each further target.</summary>
    public float PenetrationReduce { get; init; }

    /// <summary>
    /// Seconds it lives, the hero's raised by A_DurationAddRate; 0 or less until it is removed. A hero's field of exactly 0
    /// lasts, and is made anew when its skill is upgraded; a monster's of 0 ends with its monster.
    /// </summary>
    public float Duration { get; init; }

    /// <summary>Seconds between two hits on one target inside it, at least 0.1; 0 hits each target once, on contact.</summary>
    public float DamageInterval { get; init; }

    /// <summary>1 a circle of <see cref="Radius"/>, 2 a box of Radius × Height; a monster's field also 3 a fan of Height degrees and 4 a ring, which touches near its edge. Any other value never hits.</summary>
    public int ColliderShape { get; init; }

    /// <summary>A circle's radius or a box's width, raised by A_RadiusAddRate unless <see cref="RadiusLock"/>.</summary>
    public float Radius { get; init; }

    /// <summary>A box's height or a fan's angle.</summary>
    public float Height { get; init; }

    /// <summary>The growth of its scale each second; 0 none. A hero's field below 0 shrinks, a monster's does not.</summary>
    public float EnlargeSpeed { get; init; }

    /// <summary>The field created at each target it hits; 0 none.</summary>
    public int HitEffect { get; init; }

    /// <summary>
    /// Child fields, one entry for each kind; the other Creation lists go entry by entry beside it. For a monster's field, an
    /// id that is no field calls up the monster of that id. A hero's field makes only fields, and the bake refuses a monster's
    /// id in a field that a hero's skill, an ability or the explosion of a kill makes.
    /// </summary>
    public IReadOnlyList<int> CreationId { get; init; } = [];

    /// <summary>
    /// How many children of each entry, at most 100. A battle holds at most 5000 of the hero's fields and 5000 of the
    /// monsters' at once: one past them is left out, with all that it would make.
    /// </summary>
    public IReadOnlyList<int> CreationNum { get; init; } = [];

    /// <summary>When each entry is created: 1 when the field is shown, 2 when it ends, 3 at each hit (a monster's field only at its first), 4 again and again while it lives; any other value never.</summary>
    public IReadOnlyList<int> CreationBorn { get; init; } = [];

    /// <summary>Seconds between the children of one entry.</summary>
    public IReadOnlyList<float> CreationInterval { get; init; } = [];

    /// <summary>Seconds before an entry's first child; for an entry of kind 4 its period, shortened by A_CdAddRate.</summary>
    public IReadOnlyList<float> CreationDelay { get; init; } = [];

    /// <summary>A monster's field: 2 places the monsters it calls up evenly on a circle of <see cref="Radius"/>; otherwise at the field.</summary>
    public int CreationPos { get; init; }

    /// <summary>The <see cref="DRState"/> it gives; 0 none.</summary>
    public int StateId { get; init; }

    /// <summary>Seconds of that state. -1 is the field's own duration for a state that its owner gets as the field ends, or as a hero's field is shown.</summary>
    public float StateDuration { get; init; }

    /// <summary>Who gets the state: 1 the field's owner, 2 the target it hits.</summary>
    public int StateTarget { get; init; }

    /// <summary>When the state is given: 1 as the field is shown, 2 at each hit, 3 as it ends.</summary>
    public int StateBorn { get; init; }

    /// <summary>The <see cref="DRUISound"/> played when it is shown; 0 none.</summary>
    public int Sound { get; init; }

    /// <summary>A monster's field: other than 0 touches monsters as well as the hero.</summary>
    public int AffectAll { get; init; }

    /// <summary>A hero's field: other than 0 keeps its size free of A_RadiusAddRate.</summary>
    public int RadiusLock { get; init; }
}
