namespace Corvane;

/// <summary>A chapter: its field, its rounds and their budget of monsters, its pickups, its loot and its music.</summary>
/// <remarks>
/// The chapter's id: 1 to 8 the story in the order it is played, 999 the endless stage of the weekly event, 1000 the
/// test stage, which has no rounds and no end of its own, and which no menu offers: the developer console enters it, and
/// <c>scripts/playtest run --chapter 1000</c> plays it, a win once each of its monsters has come and none is left, a loss
/// when the hero dies. The chapter screens fail without one of 1 to 8, and the event page enters 999, so the bake requires
/// them.
/// </remarks>
public sealed class DRChapter : DataRow
{
    /// <summary>The key of its name in strings/chapters.tsv.</summary>
    public string Name { get; init; } = "";

    /// <summary>The colour of its name on the chapter screens, as <c>#rrggbb</c>; one that does not parse is white.</summary>
    public string NameColor { get; init; } = "";

    /// <summary>1 a story chapter, 2 the endless stage, 3 the test stage; the bake refuses another, whose battle has no run.</summary>
    public int Mode { get; init; }

    /// <summary>
    /// The <see cref="DRBgConfig"/> row of its tiled ground; 0, or an id with no row, picks one at random. 0 with a
    /// <see cref="BgPrefab"/> has the arena alone.
    /// </summary>
    public int BgId { get; init; }

    /// <summary>The name of an arena drawing, art/arenas/NAME.svg, laid over the ground; empty none.</summary>
    public string BgPrefab { get; init; } = "";

    /// <summary>
    /// The width and height of the field, centred on the start: the hero stays inside. Empty is unbounded. A bounded field
    /// shows a minimap of it at the top of the screen, whatever <see cref="CameraFollow"/> says; in a story chapter it takes
    /// the place of the round bar and the clock.
    /// </summary>
    public IReadOnlyList<float> BgRange { get; init; } = [];

    /// <summary>Above 0: the camera follows the hero; otherwise it stays over the start.</summary>
    public int CameraFollow { get; init; }

    /// <summary>
    /// Seconds from the start of one round to the next, in a story chapter multiplied by the buff's GenerateIntervalRate. The
    /// round after a boss's starts no sooner than the boss's death.
    /// </summary>
    public float GenerateInterval { get; init; }

    /// <summary>
    /// The monster budget: round r has this × (1 + <see cref="PowerAddRate"/> × r) to buy monsters with, counting the rounds
    /// as the screen does, from 1. Monsters on offer are drawn at random while one costs less than what is left, and come one
    /// every sixth of a second, at most 10000 a round. 0 makes a chapter of bosses only, won after <see cref="KillBossNum"/> of them.
    /// </summary>
    public float TotalPower { get; init; }

    /// <summary>The growth of the budget with each round, as <see cref="TotalPower"/> shows.</summary>
    public float PowerAddRate { get; init; }

    /// <summary>Account experience for each second of the run, paid on the result screen.</summary>
    public float ExpRate { get; init; }

    /// <summary>
    /// The number of rounds, the first being 1; none comes after the last, and the round bar is full at it. The bake refuses a
    /// story chapter with a boss round beyond it.
    /// </summary>
    public int WaveRound { get; init; }

    /// <summary>
    /// The rounds in which a boss comes and no monsters are bought, in the order they come and each once, as the round bar
    /// and the boss's countdown take them (the bake refuses others). The chapter's bosses take turns in a shuffled order, and the next round waits for the boss's
    /// death. In a story chapter each must be from 1 to <see cref="WaveRound"/>, as the bake enforces: another would never
    /// come, and a chapter whose win needs it never ends. The first five show on the round bar.
    /// </summary>
    public IReadOnlyList<int> BossRound { get; init; } = [];

    /// <summary>The weights of the rarities 1, 2, 3 and on of the equipment that a boss drops.</summary>
    public IReadOnlyList<float> BossDropRate { get; init; } = [];

    /// <summary>
    /// At least three entries, or a boss drops no materials; the third is how many of each of two materials a boss drops. The
    /// first two are unused.
    /// </summary>
    public IReadOnlyList<int> StoneDrop { get; init; } = [];

    /// <summary>Seconds between experience pickups.</summary>
    public float BallCd { get; init; }

    /// <summary>
    /// Two entries: the seconds to the next artifact box are drawn from the first up to, not including, the second. Any other
    /// count brings none.
    /// </summary>
    public IReadOnlyList<int> ArtifactAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public float TreasureAdd { get; init; }

    /// <summary>
    /// The growth of monster attack with each round: in round r, the attack of a touch or a field is × (1 + this × r) ×
    /// <see cref="MonsterAttackK"/> to the power r.
    /// </summary>
    public float MonsterAttackAdd { get; init; }

    /// <summary>
    /// A factor on monster attack, raised to the power of the round, the first being 1: 1 leaves it be, and an empty cell, 0,
    /// takes every monster's attack to 0. No one wins the endless stage, whose run ends only with the hero's death, and so
    /// the bake refuses one whose attack does not grow without end: it needs above 1 with a <see cref="MonsterAttackAdd"/> of
    /// 0 or more, or 1 with a MonsterAttackAdd above 0.
    /// </summary>
    public float MonsterAttackK { get; init; }

    /// <summary>The growth of an ordinary monster's health: one that comes in round r has × (1 + this × r).</summary>
    public float MonsterHpAdd { get; init; }

    /// <summary>The growth of a boss's health: one that comes in round r has × (1 + this × r).</summary>
    public float BossHpAdd { get; init; }

    /// <summary>
    /// Two entries: the seconds to the next heart are drawn from the first up to, not including, the second. Any other count
    /// brings none.
    /// </summary>
    public IReadOnlyList<int> HeartAdd { get; init; } = [];

    /// <summary>The weights of the kinds of artifact box: entry i is the pickup 6 + i of the Treasure table.</summary>
    public IReadOnlyList<float> BoxRefresh { get; init; } = [];

    /// <summary>
    /// The <see cref="DRChapterBuff"/> row of a run, and the one taken whenever the buff chosen has no row, which every
    /// chapter needs, as the bake enforces: a run fails to start without it.
    /// </summary>
    public int ChapterBuffId { get; init; }

    /// <summary>The buff after two losses in a row in this chapter.</summary>
    public int ChapterBuffId2 { get; init; }

    /// <summary>The buff after three or more losses in a row.</summary>
    public int ChapterBuffId3 { get; init; }

    /// <summary>
    /// In the endless stage, the rarity weights of each boss in turn: groups separated by <c>;</c>, each like
    /// <see cref="BossDropRate"/>, such as <c>60,40;30,50,20</c>. A boss beyond the last group drops rarity 1.
    /// </summary>
    public string EndlessBossDropRate { get; init; } = "";

    /// <summary>Three entries: how many skin pieces of rarity 1, 2 and 3 the chapter gives in all; empty none.</summary>
    public IReadOnlyList<int> ChapterSkinRate { get; init; } = [];

    /// <summary>Unused.</summary>
    public IReadOnlyList<int> ChapterSkinTye { get; init; } = [];

    /// <summary>The <see cref="DRMusic"/> row played during the run.</summary>
    public int BGM { get; init; }

    /// <summary>
    /// Bosses to kill to win a story chapter; 0 wins at the first. Every boss that dies counts, also one that a boss's death
    /// calls up. It must be at most the bosses that come in every run, as the bake enforces: one in each boss round up to
    /// <see cref="WaveRound"/>, taken in a shuffled order from the bosses whose <see cref="DRMonster.ChapterList"/> names the
    /// chapter, and those that their deaths call up; a chapter that no boss names has none. The endless stage is never won.
    /// </summary>
    public int KillBossNum { get; init; }
}
