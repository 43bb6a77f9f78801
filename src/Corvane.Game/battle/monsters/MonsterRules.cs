/*
 * Turns the text columns of a monster row into typed values, so that no monster has to split
 * strings in battle. Of returns the instance kept for the row, and monsters of the same row share
 * it, which is why its properties have no setters.
 */
namespace Corvane;

/// <summary>A monster row with its keywords and compact texts read.</summary>
internal sealed class MonsterRules
{
    private static readonly RowCache<DRMonster, MonsterRules> s_Cache = new(row => new(row));

    private MonsterRules(DRMonster row)
    {
        FollowsHero = row.MoveType == "Follow";
        if (row.MoveType.Contains("Line")) LineOrigin = CompactText.PointAfterKeyword(row.MoveType);
        DiesOfItsAttack = row.AttackEffect == "Suicide";
        Knockback = row.AttackEffect == "Knock" ? Knockback.Long : Knockback.Short;
        // The number of parts must match exactly: "AddState,12,3" gives state 12 for 3 seconds,
        // while any other form leaves this null.
        if (row.AttackEffect.Split(',') is ["AddState", var state, var seconds]) AttackState = (state.ToInt(), seconds.ToFloat());

        var dieEffect = row.DieEffect.Split(',');
        // "Create,7,3" gives three monsters of id 7, with the count capped at
        // BattleLimits.PerEntry. Without a match the pair stays (0, 0), as DeathSkill stays 0.
        if (dieEffect is ["Create", var monster, var count]) Offspring = (monster.ToInt(), Math.Min(count.ToInt(), BattleLimits.PerEntry));
        if (dieEffect is ["Cast", var skill]) DeathSkill = skill.ToInt();

        var clipNames = row.AnimsPrefix.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Clips = [.. clipNames.Select(name => (name, BattleAssets.MonsterClip(row.Prefab, name)))];
    }

    public bool FollowsHero { get; }

    /// <summary>The point that a line walker walks straight away from.</summary>
    public Vector3? LineOrigin { get; }

    public bool DiesOfItsAttack { get; }

    public Knockback Knockback { get; }

    public (int Id, float Seconds)? AttackState { get; }

    /// <summary>The monsters that it splits into when it dies.</summary>
    public (int Id, int Count) Offspring { get; }

    public int DeathSkill { get; }

    public (string Name, AnimationClip? Clip)[] Clips { get; }

    public static MonsterRules Of(DRMonster row) => s_Cache[row];
}
