namespace Corvane;

/// <summary>A chapter: its field, its rounds and their budget of monsters, its pickups, its loot and its music.</summary>
/// <remarks>
/// The chapter's id: 1 to 8 the story in the order it is played, 999 the endless stage of the weekly event, 1000 the
/// test stage, which has no rounds and which no menu offers.
/// </remarks>
public sealed class DRChapter : DataRow
{
    /// <summary>The key of its name in strings/chapters.tsv.</summary>
    public string Name { get; init; } = "";

    /// <summary>The colour of its name on the chapter screens, as <c>#rrggbb</c>; one that does not parse is white.</summary>
    public string NameColor { get; init; } = "";

    /// <summary>1 a story chapter, 2 the endless stage, 3 the test stage.</summary>
    public int Mode { get; init; }

    /// <summary>
    /// The <see cref="DRBgConfig"/> row of its tiled ground; 0, or an id with no row, picks one at random. 0 with a
    /// <see cref="BgPrefab"/> has the arena alone.
    /// </summary>
    public int BgId { get; init; }

    /// <summary>The name of an arena drawing, art/arenas/NAME.svg, laid over the ground; empty none.</summary>
    public string BgPrefab { get; init; } = "";

    /// <summary>The width and height of the field, centred on the start: the hero stays inside. Empty is unbounded.</summary>
    public IReadOnlyList<float> BgRange { get; init; } = [];

    /// <summary>Above 0: the camera follows the hero.</summary>
    public int CameraFollow { get; init; }

    /// <summary>Seconds between rounds, in a story chapter multiplied by the buff's GenerateIntervalRate.</summary>
    public float GenerateInterval { get; init; }

    /// <summary>
    /// The monster budget of round 0; round r has this × (1 + <see cref="PowerAddRate"/> × r) to buy monsters with. 0 makes a
    /// chapter of bosses only, won after <see cref="KillBossNum"/> of them.
    /// </summary>
    public float TotalPower { get; init; }

    /// <summary>The growth of the budget with each round.</summary>
    public float PowerAddRate { get; init; }

    /// <summary>Account experience for each second of the run, paid on the result screen.</summary>
    public float ExpRate { get; init; }

    /// <summary>The number of rounds; none comes after the last.</summary>
    public int WaveRound { get; init; }

    /// <summary>
    /// The rounds in which a boss comes and no monsters are bought. The chapter's bosses take turns in a shuffled order, and the
    /// next round waits for the boss's death. Those beyond <see cref="WaveRound"/> never come.
    /// </summary>
    public IReadOnlyList<int> BossRound { get; init; } = [];

    /// <summary>The weights of the rarities 1, 2, 3 and on of the equipment that a boss drops.</summary>
    public IReadOnlyList<float> BossDropRate { get; init; } = [];

    /// <summary>At least three entries; the third is how many of each of two materials a boss drops. The first two are unused.</summary>
    public IReadOnlyList<int> StoneDrop { get; init; } = [];

    /// <summary>Seconds between experience pickups.</summary>
    public float BallCd { get; init; }

    /// <summary>Two entries: the seconds to the next artifact box are drawn from the first up to, not including, the second.</summary>
    public IReadOnlyList<int> ArtifactAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public float TreasureAdd { get; init; }

    /// <summary>The growth of monster attack with each round.</summary>
    public float MonsterAttackAdd { get; init; }

    /// <summary>A factor on monster attack, raised to the power of the round: 1 leaves it be, and an empty cell, 0, takes it to 0 after round 0.</summary>
    public float MonsterAttackK { get; init; }

    /// <summary>The growth of an ordinary monster's health with each round.</summary>
    public float MonsterHpAdd { get; init; }

    /// <summary>The growth of a boss's health with each round.</summary>
    public float BossHpAdd { get; init; }

    /// <summary>Two entries: the seconds to the next heart are drawn from the first up to, not including, the second.</summary>
    public IReadOnlyList<int> HeartAdd { get; init; } = [];

    /// <summary>The weights of the kinds of artifact box: entry i is the pickup 6 + i of the Treasure table.</summary>
    public IReadOnlyList<float> BoxRefresh { get; init; } = [];

    /// <summary>The <see cref="DRChapterBuff"/> row of a run, and the one taken whenever the buff chosen has no row.</summary>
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

    /// <summary>Bosses to kill to win the chapter.</summary>
    public int KillBossNum { get; init; }
}
