namespace Corvane;

/// <summary>Factors on a whole run, which ease a chapter after losses.</summary>
public sealed class DRChapterBuff : DataRow
{
    public float ArtifactAddRate { get; init; }

    /// <summary>On the healing of hearts.</summary>
    public float HpAddRate { get; init; }

    public float ExpAddRate { get; init; }
    public float MonsterAttackRate { get; init; }
    public float MonsterHpRate { get; init; }
    public float MonsterSpeedRate { get; init; }
    public float MonsterMagicRate { get; init; }
    public float BossAttackRate { get; init; }
    public float BossHpRate { get; init; }
    public float BossSpeedRate { get; init; }
    public float BossMagicRate { get; init; }
    public float GenerateIntervalRate { get; init; }
    public float PlayerSpeedRate { get; init; }
    public float PlayerHpRate { get; init; }
    public float PlayerAttackRate { get; init; }

    /// <summary>Unused.</summary>
    public IReadOnlyList<int> PlayerBuff { get; init; } = [];

    /// <summary>Unused.</summary>
    public IReadOnlyList<int> MonsterBuff { get; init; } = [];

    /// <summary>Levels the hero starts ahead.</summary>
    public int StartLevel { get; init; }
}
