namespace Corvane;

/// <summary>
/// Factors on one whole run, which set a chapter's difficulty and ease it after losses. A run takes the row that its
/// chapter names: <see cref="DRChapter.ChapterBuffId"/> as a rule, <see cref="DRChapter.ChapterBuffId2"/> after exactly two
/// losses in a row in that story chapter and <see cref="DRChapter.ChapterBuffId3"/> after three or more, and the first
/// whenever the one chosen has no row. Every factor multiplies: 1 leaves its number be, and an empty cell is 0, so that a
/// row needs each of them written. The monster columns count in the story chapters and the endless stage, not in the test
/// stage; <c>Monster</c> is an ordinary monster, <c>Boss</c> a boss.
/// </summary>
/// <remarks>
/// The buff's id, by which a chapter names it. Any id will do; the shipped rows use the chapter's id × 10 + 1, + 2 and + 3.
/// </remarks>
public sealed class DRChapterBuff : DataRow
{
    /// <summary>The seconds between artifact boxes, from the second box on.</summary>
    public float ArtifactAddRate { get; init; }

    /// <summary>The healing of a heart.</summary>
    public float HpAddRate { get; init; }

    /// <summary>The experience of an experience ball.</summary>
    public float ExpAddRate { get; init; }

    /// <summary>The damage of an ordinary monster's touch.</summary>
    public float MonsterAttackRate { get; init; }

    /// <summary>An ordinary monster's health.</summary>
    public float MonsterHpRate { get; init; }

    /// <summary>An ordinary monster's speed.</summary>
    public float MonsterSpeedRate { get; init; }

    /// <summary>The damage of an ordinary monster's fields.</summary>
    public float MonsterMagicRate { get; init; }

    /// <summary>The damage of a boss's touch.</summary>
    public float BossAttackRate { get; init; }

    /// <summary>A boss's health.</summary>
    public float BossHpRate { get; init; }

    /// <summary>A boss's speed.</summary>
    public float BossSpeedRate { get; init; }

    /// <summary>The damage of a boss's fields.</summary>
    public float BossMagicRate { get; init; }

    /// <summary>
    /// The seconds from one round to the next, <see cref="DRChapter.GenerateInterval"/>, in a story chapter only.
    /// </summary>
    public float GenerateIntervalRate { get; init; }

    /// <summary>The hero's speed.</summary>
    public float PlayerSpeedRate { get; init; }

    /// <summary>The hero's health of its own and of its gear, before the bonuses of the run multiply it.</summary>
    public float PlayerHpRate { get; init; }

    /// <summary>The damage of the hero's fields.</summary>
    public float PlayerAttackRate { get; init; }

    /// <summary>Unused.</summary>
    public IReadOnlyList<int> PlayerBuff { get; init; } = [];

    /// <summary>Unused.</summary>
    public IReadOnlyList<int> MonsterBuff { get; init; } = [];

    /// <summary>
    /// Levels the hero starts ahead: it starts at level 1 + this and is offered a level-up card for each of them. Not a
    /// factor: empty is none.
    /// </summary>
    public int StartLevel { get; init; }
}
