namespace Corvane;

/// <summary>
/// A monster or a boss. Ordinary monsters are bought round by round from a chapter's budget, bosses come in its boss rounds.
/// An Endless column stands in for its twin in the endless stage, chapter 999.
/// </summary>
/// <remarks>
/// The monster's id, by which its kills are counted and a death or a field calls it up. Any id will do: its
/// <see cref="ChapterList"/> and its <see cref="Type"/> decide where it comes and whether it is a boss. A field's
/// <see cref="DRMagicfield.CreationId"/> makes the field of an id that both tables have, so a monster's is no field's.
/// </remarks>
public sealed class DRMonster : DataRow
{
    /// <summary>
    /// The name of its drawing: <c>art/monsters/NAME.svg</c>, or <c>art/bosses/NAME.svg</c> for a boss, whose clips are named in
    /// <see cref="AnimsPrefix"/>. A boss's mission text is the string <c>boss_NAME</c>.
    /// </summary>
    public string Prefab { get; init; } = "";

    /// <summary>
    /// The icon on the chapter screens and, for a boss, on the round bar and in the countdown to its round: the name of a
    /// drawing in art/monsters/ or art/bosses/.
    /// </summary>
    public string Icon { get; init; } = "";

    /// <summary>
    /// The key of its name in strings/monsters.tsv. Only a boss's is shown: beside its icon in the countdown to its round, at
    /// the upper right of the battle. An ordinary monster's is shown nowhere.
    /// </summary>
    public string MonsterName { get; init; } = "";

    /// <summary>1 an ordinary monster, 2 a boss. Chapter rounds buy only 1; endless rounds any with an <see cref="EndlessPower"/>.</summary>
    public int Type { get; init; }

    /// <summary>
    /// The chapters it comes in, such as <c>1,4,999</c>: 1 to 8 the story and 999 the endless stage, whose rounds buy it, and
    /// 1000 the test stage, where one of it comes at a marker of its own, a second after the one before it, and which
    /// <c>scripts/playtest run --chapter 1000</c> plays. Each must be a <see cref="DRChapter"/> row, as the
    /// bake enforces; a monster that a death or a field calls up comes wherever its caller does, listed or not.
    /// </summary>
    public IReadOnlyList<int> ChapterList { get; init; } = [];

    /// <summary>Its cost in a chapter round's budget; 0 or less is never bought.</summary>
    public float Power { get; init; }

    /// <summary>Its cost in an endless round's budget; 0 or less is never bought there.</summary>
    public float EndlessPower { get; init; }

    /// <summary>Experience for the kill in a chapter, raised by the hero's A_MpGainAddRate.</summary>
    public float AddMp { get; init; }

    /// <summary>Experience for the kill in the endless stage, raised in the same way.</summary>
    public float EndlessAddMp { get; init; }

    /// <summary>Unused.</summary>
    public float Coin { get; init; }

    /// <summary>Unused.</summary>
    public float CoinRate { get; init; }

    /// <summary>Gold for the kill in a chapter, raised by A_AddGoldRate and rounded down; the endless stage pays none.</summary>
    public int CoinReal { get; init; }

    /// <summary>The first chapter round in which it may be bought.</summary>
    public int StartWave { get; init; }

    /// <summary>The first endless round in which it may be bought.</summary>
    public int EndlessStartWave { get; init; }

    /// <summary>The last chapter round in which it may be bought; 0 is no limit.</summary>
    public int EndWave { get; init; }

    /// <summary>The last endless round in which it may be bought; 0 is no limit.</summary>
    public int EndlessEndWave { get; init; }

    /// <summary>The size it is drawn at, 1 the drawing's own.</summary>
    public float Scale { get; init; }

    /// <summary>The collider's radius, or its width when it has a <see cref="SizeHeight"/>.</summary>
    public float Size { get; init; }

    /// <summary>0 a circle, above 0 a box of that height, below 0 no collider.</summary>
    public float SizeHeight { get; init; }

    /// <summary>
    /// Health in a chapter and in the test stage, on one scale for all chapters: the round and the chapter's buff multiply it.
    /// At least 1 wherever it comes, as the bake enforces: an empty cell is 0, and a monster without health has nothing to lose.
    /// </summary>
    public float HpMax { get; init; }

    /// <summary>
    /// Health in the endless stage, multiplied in the same way by the round and the endless stage's buff; at least 1 if it
    /// comes there, as for <see cref="HpMax"/>.
    /// </summary>
    public float EndlessHpMax { get; init; }

    /// <summary>
    /// One speed, or the two ends of a random one, multiplied by the chapter's buff; a boss also speeds up by 1 % for each
    /// second it lives.
    /// </summary>
    public IReadOnlyList<float> Speed { get; init; } = [];

    /// <summary>
    /// <c>Follow</c> turns to the hero every half second to a second; <c>Line,x,y</c> keeps to the line from the point x, y
    /// through where it appeared, away from the point; anything else keeps its first direction, towards where the hero was
    /// when it appeared.
    /// </summary>
    public string MoveType { get; init; } = "";

    /// <summary>The damage of touching the hero in a chapter, multiplied by the round's growth and the chapter's buff and rounded down.</summary>
    public float Attack { get; init; }

    /// <summary>The damage of touching the hero in the endless stage.</summary>
    public float EndlessAttack { get; init; }

    /// <summary>Seconds between two touches that hurt.</summary>
    public float AttackInterval { get; init; }

    /// <summary>
    /// The skill cast once, on first falling below half health; 0 none. It must be one of its <see cref="Skills"/>, and of
    /// each of <see cref="Skills1"/> to <see cref="Skills3"/> that is not empty where those replace its skills.
    /// </summary>
    public int HalfCast { get; init; }

    /// <summary>
    /// At its death: <c>Create,monster,count</c> calls up that many of a monster, 1 or more and at most 100,
    /// <c>Cast,skill</c> casts one of its <see cref="Skills"/>; empty nothing. A battle holds at most 2000 monsters besides
    /// the round's boss, and one past them is not called up. A monster that comes back as it dies, itself or through other
    /// monsters and fields, more of it than died, is refused: their number would grow with every kill.
    /// </summary>
    public string DieEffect { get; init; } = "";

    /// <summary>
    /// What its touch does besides damage: <c>Knock</c> throws the hero far back; anything else throws it back a little, and
    /// <c>Suicide</c> also kills the monster, <c>AddState,state,seconds</c> also gives the hero that state unless the hero is
    /// protected.
    /// </summary>
    public string AttackEffect { get; init; } = "";

    /// <summary>
    /// The skills it casts from the start; a ranged attack is a <see cref="DRSkill"/> row with an id above 9999. The skills
    /// that it casts at half health, with its energy, at its death or as a state ends must be among them too (and among
    /// the lists that replace them), and a monster with none casts nothing.
    /// </summary>
    public IReadOnlyList<int> Skills { get; init; } = [];

    /// <summary>
    /// In a story chapter, the skills that replace those of each monster of this kind alive when the run's first boss dies;
    /// empty keeps them. One that comes later starts with <see cref="Skills"/>, and one without those gains none. The endless
    /// and test stages never replace them, and a boss is alive as another dies only in a chapter where a death or a field
    /// calls up a boss: elsewhere the lists of a boss, or of a monster only of those stages, are never read, and the bake
    /// checks them only where they are.
    /// </summary>
    public IReadOnlyList<int> Skills1 { get; init; } = [];

    /// <summary>The same as <see cref="Skills1"/>, when the second boss dies.</summary>
    public IReadOnlyList<int> Skills2 { get; init; } = [];

    /// <summary>The same as <see cref="Skills1"/>, when the third boss dies.</summary>
    public IReadOnlyList<int> Skills3 { get; init; } = [];

    /// <summary>
    /// The clips of its drawing that the game loads, such as <c>idle,skill1</c>: <c>idle</c> is the loop it moves with, and
    /// <c>skill1</c> to <c>skill9</c> the clips that a skill's <see cref="DRSkill.Animation"/> of 1 to 9 plays once.
    /// </summary>
    public string AnimsPrefix { get; init; } = "";

    /// <summary>The states it starts with.</summary>
    public IReadOnlyList<int> Status { get; init; } = [];

    /// <summary>The seconds of each of <see cref="Status"/>, in the same order; a missing entry, or 0, ends its state within a sixth of a second.</summary>
    public IReadOnlyList<int> StatusTime { get; init; } = [];

    /// <summary>Seconds after any cast before the next.</summary>
    public float SkillGCD { get; init; }

    /// <summary>1 turns it the way it moves; otherwise it only faces left or right.</summary>
    public int CanRotate { get; init; }

    /// <summary>Above 0: the states that the hero's fields give the targets they hit do not take hold of it; the freezes, burns and weakenings of the passives, and knock-backs, still do.</summary>
    public int HitNoAddState { get; init; }

    /// <summary>1 shows its health bar; a boss always shows one.</summary>
    public int ShowHp { get; init; }

    /// <summary>The size of its energy bar; 0 or less has no energy, and nor has a monster that shows no health bar.</summary>
    public int EpMax { get; init; }

    /// <summary>The skill cast when its energy is full, one of its <see cref="Skills"/> as for <see cref="HalfCast"/>.</summary>
    public int EpMaxCast { get; init; }

    /// <summary>
    /// The skill cast when its shield breaks and its energy falls to 0, one of its <see cref="Skills"/> as for
    /// <see cref="HalfCast"/>.
    /// </summary>
    public int EpZeroCast { get; init; }

    /// <summary>The movement speed at which its clip plays at normal pace; 0 always plays at normal pace.</summary>
    public float BaseAnimSpeed { get; init; }

    /// <summary>Other than 0: the pace of its clip, whatever its speed.</summary>
    public float FixAnimSpeed { get; init; }

    /// <summary>1 dies once it leaves the chapter's <see cref="DRChapter.BgRange"/>.</summary>
    public int OutMapDie { get; init; }
}
