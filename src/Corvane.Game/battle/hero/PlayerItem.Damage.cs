/*
 * Turns a hit of one of the hero's fields into damage on a monster, along with its combo, states,
 * splash and reward. DoDamage works out one figure from the field's row and the skill's totals and
 * gives it to the monster times the combo. Only then does it roll the extra effects, whose chances
 * come from the passives of the field's magic type. RewardKill comes last, once the monster has
 * reported its death.
 */
namespace Corvane;

public sealed partial class PlayerItem
{
    private const float InstantKillDamage = 2147483648;
    private const int LongestCombo = 10;
    private const float BurnShare = 0.1f;
    private const float SplashRadius = 100;
    private const float SplashShare = 0.5f;
    private const float SplashNumberDelay = 0.1f;

    /// <summary>One hit of a field on a monster. <paramref name="hitCount"/> is 1 on the field's first target, 0 for timed hits.</summary>
    public void DoDamage(int skillId, MonsterItem target, int magicId, int hitCount)
    {
        var field = Tables.Require<DRMagicfield>(magicId);

        // Nothing changes the hero's totals before the target takes the damage.
        var totals = TotalsOf(skillId);
        var damage = field.Attack * GetAttackFactor(totals)
            * (1 + GetBaseTotalProperty(skillId, Property.A_E_AttackAddRate))
            * GameBase.Current.m_ChapterBuff.PlayerAttackRate;
        var isCritical = Roll() < totals[Property.A_CriticalRate];
        if (isCritical) damage *= 2 + totals[Property.A_CriticalDamageRate];
        if (field.PenetrationReduce > 0 && hitCount >= 2)
        {
            // Each target passed before this one costs a share of the damage. A reduction of 0.2,
            // halved by a rate of 0.5, keeps 0.9, so the third target takes 0.9 × 0.9 = 0.81.
            var kept = 1 - field.PenetrationReduce * (1 - totals[Property.A_PenetrationReduceRate]);
            for (var passed = 1; passed < hitCount; passed++) damage *= kept;
        }
        if (!target.IsShown) return;

        if (target.m_MonsterData.IsOrdinary && Roll() < totals[Property.A_AntiKillRate]) damage = InstantKillDamage;
        // The state manager gives a percentage, hence the division by 100; the totals above are
        // fractions already. An instant kill is reduced as well.
        damage *= 1 - target.m_StateManager.GetProperty(Property.A_DamageReduceRate) / 100;

        // A field's HasDamage also names the magic type whose passives give its hit effects.
        var sort = field.HasDamage;
        var combo = RollCombo(GetTotalPropertyBySort(sort, Property.A_SpellComboRate));
        target.OnDamage(damage * combo, skillId, out var isDead);
        // The event carries the damage of one repeat with the combo beside it, while the monster
        // has taken their product.
        var hit = new DamageHit(target.Node.Position, (int)MathF.Floor(damage), magicId, isCritical, combo);
        GameEntry.Event.Fire(this, DamageEvent.Of(hit));

        if (Procs(sort, Property.A_FreezeRate)) target.m_StateManager.AddState(StateId.Frozen, 2, 0, from_self: true);
        if (Procs(sort, Property.A_BurnAddRate)) target.m_StateManager.AddState(StateId.Burning, 3, damage * BurnShare, from_self: true);
        if (Procs(sort, Property.A_AddDebuffRate)) target.m_StateManager.AddState(StateId.Weakened, 4, 0, from_self: true);
        if (Procs(sort, Property.A_RangeDamageAddRate))
        {
            Splash(hit, damage * (SplashShare + GetTotalPropertyBySort(sort, Property.A_RangeDamageRate)));
        }
        if (isDead) RewardKill(target.m_MonsterData.Config);
    }

    private static float Roll() => Rng.Range(0f, 1f);

    /// <summary>Each further repeat has the same chance as the one before.</summary>
    private static int RollCombo(float chance)
    {
        // One roll is held against falling powers of the chance. With a chance of 0.5 and a roll
        // of 0.2, 0.5 and 0.25 lie above it and 0.125 below, so the combo is 3. A chance of 1
        // stops only at the cap.
        var (roll, combo) = (Roll(), 1);
        for (var reach = chance; reach > roll && combo < LongestCombo; reach *= chance) combo++;
        return combo;
    }

    /// <summary>
    /// The bonuses add up instead of multiplying: 0.2 flat, 0.01 per level at level 10 and 0.02 per
    /// skill with 5 learned give 1 + 0.2 + 0.1 + 0.1 = 1.4.
    /// </summary>
    private float GetAttackFactor(in SkillTotals totals) => 1
        + totals[Property.A_AttackAddRate]
        + totals[Property.A_AttackPerLevelRate] * m_PlayerData.Lv
        + totals[Property.A_AttackPerSkillRate] * m_SkillManager.LearnedCount;

    private bool Procs(int sort, Property key) => GetTotalPropertyBySort(sort, key) is > 0 and var chance && chance > Roll();

    private void Splash(DamageHit hit, float damage)
    {
        var reached = Utils.GetAllColliders(hit.Position, ColliderShape.Circle, SplashRadius, 0, BattleLayers.EnemyMask);
        if (reached.IsEmpty) return;
        // This overload leaves a monster at least 1 health, so a splash causes no death that would
        // need a reward.
        foreach (var collider in reached) collider.Node.Get<MonsterItem>().OnDamage(damage);
        var number = hit with { Number = (int)MathF.Floor(damage), Multiplier = reached.Length };
        After(SplashNumberDelay, () => GameEntry.Event.Fire(this, DamageEvent.Of(number)));
    }

    private void RewardKill(DRMonster monster)
    {
        var isEndless = Utils.IsInModeEndless();
        m_PlayerData.AddMp((1 + GetTotalProperty(0, Property.A_MpGainAddRate)) * (isEndless ? monster.EndlessAddMp : monster.AddMp));
        if (!isEndless)
        {
            var gold = (int)MathF.Floor((1 + GetTotalProperty(0, Property.A_AddGoldRate)) * monster.CoinReal);
            GameEntry.Event.FirePassing(this, GameEventId.OnUpdateGold, gold);
        }
        GameBase.Current.CountKill(monster);
    }
}
