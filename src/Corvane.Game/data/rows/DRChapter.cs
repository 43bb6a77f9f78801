namespace Corvane;

/// <summary>A chapter, or the endless stage (999).</summary>
public sealed class DRChapter : DataRow
{
    public string Name { get; init; } = "";
    public string NameColor { get; init; } = "";

    /// <summary>1 chapter, 2 endless, 3 test.</summary>
    public int Mode { get; init; }

    public int BgId { get; init; }
    public string BgPrefab { get; init; } = "";

    /// <summary>The width and height of the field; empty is unbounded.</summary>
    public IReadOnlyList<float> BgRange { get; init; } = [];

    public int CameraFollow { get; init; }

    /// <summary>Seconds between rounds.</summary>
    public float GenerateInterval { get; init; }

    /// <summary>The monster budget of round 0; 0 makes a chapter of bosses only.</summary>
    public float TotalPower { get; init; }

    public float PowerAddRate { get; init; }

    /// <summary>Account experience for each second of the run.</summary>
    public float ExpRate { get; init; }

    /// <summary>The number of rounds.</summary>
    public int WaveRound { get; init; }

    public IReadOnlyList<int> BossRound { get; init; } = [];

    /// <summary>The weights of the rarities of a boss's equipment.</summary>
    public IReadOnlyList<float> BossDropRate { get; init; } = [];

    /// <summary>The third entry is how many of each material a boss drops.</summary>
    public IReadOnlyList<int> StoneDrop { get; init; } = [];

    /// <summary>Seconds between experience pickups.</summary>
    public float BallCd { get; init; }

    /// <summary>The least and most seconds between artifact boxes.</summary>
    public IReadOnlyList<int> ArtifactAdd { get; init; } = [];

    /// <summary>Unused.</summary>
    public float TreasureAdd { get; init; }

    public float MonsterAttackAdd { get; init; }

    /// <summary>A factor on monster attack, raised to the power of the round.</summary>
    public float MonsterAttackK { get; init; }

    public float MonsterHpAdd { get; init; }
    public float BossHpAdd { get; init; }

    /// <summary>The least and most seconds between hearts.</summary>
    public IReadOnlyList<int> HeartAdd { get; init; } = [];

    /// <summary>The weights of the artifact boxes, pickups 6 and up.</summary>
    public IReadOnlyList<float> BoxRefresh { get; init; } = [];

    public int ChapterBuffId { get; init; }

    /// <summary>The buff after two losses in a row.</summary>
    public int ChapterBuffId2 { get; init; }

    /// <summary>The buff after three or more.</summary>
    public int ChapterBuffId3 { get; init; }

    /// <summary>Rarity weights for each boss in turn, groups separated by ";".</summary>
    public string EndlessBossDropRate { get; init; } = "";

    /// <summary>The skin pieces of rarity 1, 2 and 3 that the chapter gives in all.</summary>
    public IReadOnlyList<int> ChapterSkinRate { get; init; } = [];

    /// <summary>Unused.</summary>
    public IReadOnlyList<int> ChapterSkinTye { get; init; } = [];

    public int BGM { get; init; }
    public int KillBossNum { get; init; }
}
