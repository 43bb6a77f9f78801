namespace Corvane;

public sealed partial class MonsterItem
{
    private const int HitTintSteps = 12;
    private const int HitTintPeriod = 2 * HitTintSteps;
    private const float InstantKillMark = -100000;

    private static readonly Color s_HitTint = new(0.5f, 0.5f, 0.5f);

    private double m_LastAttackTime;

    // Until then hits start no new tint: under steady fire the monster blinks instead of staying dark.
    private int m_TintSteps;

    /// <summary>The hero touches it; the hero's side of the contact calls this, so that fields in a crowd do not.</summary>
    public void OnTouchHero(PlayerItem hero)
    {
        var now = GameEntry.GameMgr.GetRunningTime();
        if (now - m_LastAttackTime <= Config.AttackInterval) return;
        m_LastAttackTime = now;
        DoAttack(hero);
    }

    /// <summary>A hit of the hero. The caller pays the reward when it reports a death.</summary>
    public void OnDamage(float attack, int skillId, out bool isDead)
    {
        var data = m_MonsterData;
        isDead = false;
        if (!IsShown) return;
        if (data.BlockTime > 0)
        {
            data.BlockTime--;
            return;
        }

        var (before, half) = (data.Hp, data.HpMax / 2);
        SetHp(before - attack);
        if (before > half && data.Hp < half) m_SkillManager?.CastSkill(Config.HalfCast);
        isDead = data.Hp <= 0;
        if (isDead) OnDie(skillId);
        else if (m_TintSteps == 0) m_TintSteps = HitTintPeriod;
    }

    /// <summary>Damage that cannot kill, and that no shield stops.</summary>
    public void OnDamage(float attack) => SetHp(attack < m_MonsterData.Hp ? m_MonsterData.Hp - attack : 1);

    /// <summary>Dies, of the skill with that id or, with 0, of anything else. Further causes in the same step change nothing.</summary>
    public void OnDie(int skillId)
    {
        if (!IsShown) return;
        var (run, position) = (GameBase.Current, Node.Position);
        for (var i = 0; i < m_Rules.Offspring.Count; i++)
        {
            run.CreateMonster(m_Rules.Offspring.Id, position + Geometry.RandomOnOval((80, 100), (100, 120)) + Vector3.UnitZ);
        }
        m_SkillManager?.CastSkill(m_Rules.DeathSkill);

        if (m_MonsterData.IsBoss)
        {
            GameEntry.Event.Fire(this, GameEventId.OnBossDead);
            run.AddPopUi(UIFormId.DropForm);
        }
        else
        {
            ShowDeath(skillId);
        }
        Hide();
    }

    internal override void ChangeHpByState(StateData state)
    {
        var change = state.Config.A_ChangeHp;
        if (change > 0)
        {
            m_MonsterData.AddHp(change);
            SetHp(m_MonsterData.Hp);
            return;
        }
        var damage = state.ExtraNum - change;
        OnDamage(damage);
        GameEntry.Event.Fire(this, DamageEvent.Of(Node.Position, (int)damage, 0, false, 1));
    }

    private void DoAttack(PlayerItem hero)
    {
        var attack = Utils.IsInModeEndless() ? Config.EndlessAttack : Config.Attack;
        var damage = MathF.Floor(attack * GameBase.Current.GetCurAtkRate(Config.Type, AttackKind.Contact))
            * (1 + m_StateManager.GetProperty(Property.A_AttackAddRate) / 100);
        if (m_Rules.AttackState is var (stateId, seconds)) hero.m_StateManager.AddState(stateId, seconds, 0, from_self: false);
        hero.OnDamage(damage, Node.Position, m_Rules.Knockback);
        if (m_Rules.DiesOfItsAttack) OnDie(0);
    }

    private void SetHp(float hp)
    {
        m_MonsterData.Hp = hp;
        m_Bars.SetHealth(hp / m_MonsterData.HpMax);
    }

    // Counted in steps, not tweened: hundreds of monsters may be tinted at once.
    private void FadeHitTint()
    {
        var progress = (float)(HitTintPeriod - --m_TintSteps) / HitTintSteps;
        m_Render.Color = progress < 1 ? Color.Lerp(Color.White, s_HitTint, Ease.OutQuad.Apply(progress)) : Color.White;
    }

    private void ShowDeath(int skillId)
    {
        var explodes = skillId != 0 && Rng.Range(0f, 1f) < Utils.GetTotalProperty(skillId, Property.A_KillExplosionRate);
        if (explodes && Utils.GetPlayer() is { } hero)
        {
            GameEntry.Entity.ShowMagicfieldItem(MagicfieldItemData.Take(
                Node.Position, GameEntry.Entity.GenerateSerialId(), EntityType.Magicfield, hero.Id, hero.Id, FieldId.KillExplosion,
                skillId));
            return;
        }
        var visual = m_MonsterData.Hp <= InstantKillMark ? FieldId.InstantKill : FieldId.MonsterDeath;
        MonsterMagicfieldItem.ShowLoose(EntityType.Magicfield, Id, Id, visual, Node.Position);
    }
}
