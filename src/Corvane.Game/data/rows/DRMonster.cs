namespace Corvane;

/// <summary>A monster or a boss. An Endless column stands in for its twin in the endless stage.</summary>
public sealed class DRMonster : DataRow
{
    /// <summary>The name of its drawing.</summary>
    public string Prefab { get; init; } = "";

    public string Icon { get; init; } = "";
    public string MonsterName { get; init; } = "";

    /// <summary>1 monster, 2 boss.</summary>
    public int Type { get; init; }

    public IReadOnlyList<int> ChapterList { get; init; } = [];

    /// <summary>Its cost in a round's budget; 0 is never bought.</summary>
    public float Power { get; init; }

    public float EndlessPower { get; init; }

    /// <summary>Experience for the kill.</summary>
    public float AddMp { get; init; }

    public float EndlessAddMp { get; init; }

    /// <summary>Unused.</summary>
    public float Coin { get; init; }

    /// <summary>Unused.</summary>
    public float CoinRate { get; init; }

    /// <summary>Gold for the kill.</summary>
    public int CoinReal { get; init; }

    public int StartWave { get; init; }
    public int EndlessStartWave { get; init; }

    /// <summary>The last round it may come in; 0 is no limit.</summary>
    public int EndWave { get; init; }

    public int EndlessEndWave { get; init; }
    public float Scale { get; init; }

    /// <summary>The collider's radius, or its width when it has a height.</summary>
    public float Size { get; init; }

    /// <summary>0 a circle, above 0 a box, below 0 no collider.</summary>
    public float SizeHeight { get; init; }

    public float HpMax { get; init; }
    public float EndlessHpMax { get; init; }

    /// <summary>One speed, or the two ends of a random one.</summary>
    public IReadOnlyList<float> Speed { get; init; } = [];

    /// <summary>"Follow" or "Line,x,y"; anything else keeps its first direction.</summary>
    public string MoveType { get; init; } = "";

    public float Attack { get; init; }
    public float EndlessAttack { get; init; }
    public float AttackInterval { get; init; }

    /// <summary>The skill cast on first falling below half health.</summary>
    public int HalfCast { get; init; }

    /// <summary>"Create,monster,count" or "Cast,skill".</summary>
    public string DieEffect { get; init; } = "";

    /// <summary>"Suicide", "Knock" or "AddState,state,seconds".</summary>
    public string AttackEffect { get; init; } = "";

    public IReadOnlyList<int> Skills { get; init; } = [];

    /// <summary>Its skills once the first boss has died, and so on for the next two.</summary>
    public IReadOnlyList<int> Skills1 { get; init; } = [];

    public IReadOnlyList<int> Skills2 { get; init; } = [];
    public IReadOnlyList<int> Skills3 { get; init; } = [];

    /// <summary>Its clips, separated by commas.</summary>
    public string AnimsPrefix { get; init; } = "";

    /// <summary>The states it starts with.</summary>
    public IReadOnlyList<int> Status { get; init; } = [];

    public IReadOnlyList<int> StatusTime { get; init; } = [];

    /// <summary>Seconds after any cast before the next.</summary>
    public float SkillGCD { get; init; }

    public int CanRotate { get; init; }
    public int HitNoAddState { get; init; }
    public int ShowHp { get; init; }

    /// <summary>The size of its energy bar.</summary>
    public int EpMax { get; init; }

    public int EpMaxCast { get; init; }
    public int EpZeroCast { get; init; }

    /// <summary>The movement speed at which its clip plays at normal pace.</summary>
    public float BaseAnimSpeed { get; init; }

    public float FixAnimSpeed { get; init; }
    public int OutMapDie { get; init; }
}
