/*
 * Runs a hero's field from its showing to its end. OnShow applies the skill's bonuses, picks a
 * course, starts the creations and gives the owner its state; CountHit then handles each counted
 * hit and ends the field when its penetration is used up. Creations go from DoCreateCreation
 * through a timer to MakeChild, which works on values copied beforehand because this object is
 * pooled. OnFinish either dismisses the field or, when its end makes children, leaves it cleared
 * until a series has made its last child and hides it.
 */
namespace Corvane;

/// <summary>A field of one of the hero's skills. It takes the hero's bonuses and touches monsters only.</summary>
public sealed partial class MagicfieldItem : FieldItem
{
    private const float RepelSeconds = 0.1f;

    private SkillData m_SkillData = null!;

    // It has ended, and stays only until its end's creations have been made.
    private bool m_AwaitsChildren;

    private protected override float CastRange => m_SkillData.GetCastRange();

    /// <summary>A lasting field follows the hero's changing bonuses.</summary>
    public void OnUpdateSkill()
    {
        // A duration of 0 marks a lasting field; a timed one keeps the numbers it was shown with.
        if (m_Duration == 0) UpdateAllStatus();
    }

    /// <summary>A lasting field makes way when its skill is renewed or removed.</summary>
    public void OnRecastSkill(int skillId)
    {
        if (m_Duration == 0 && m_Data.m_SkillId == skillId) Dismiss();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);

        // A fusion may have removed the skill while its fields are still making children.
        m_SkillData = Utils.GetPlayer()?.m_SkillManager.m_AllSkills.GetValueOrDefault(m_Data.m_SkillId) ?? new(m_Data.m_SkillId, 0);
        (m_FollowedEnemy, m_AwaitsChildren) = (null, false);
        // Haste scales all three speeds alike: a rate of 0.2 turns a speed of 5 into 6. A speed of
        // 0 stays 0, so a still field does not start to fly.
        var haste = 1 + Total(Property.A_MagicSpeedAddRate);
        (m_Speed, m_AngleSpeed, m_RotateSpeed) = (m_Speed * haste, m_AngleSpeed * haste, m_RotateSpeed * haste);
        if (m_Speed > 0) RefreshMoveAndRotate(m_Rules.Move);
        else if (m_Config.FixedFace != NeverTurns) Node.Rotation = m_Data.m_RotationAngle;

        SetCollider(m_Rules.Shape, m_Config.Radius, m_Config.Height);
        TryCreateCreation(FieldMoment.Show);
        TryCreateCreation(FieldMoment.Repeatedly);
        UpdateAllStatus();
        // A still box moves out by half its radius; other fields go a fraction of the cast range,
        // so 0.5 of a range of 8 is 4 units.
        MoveOutFromBirthPoint(m_Speed == 0 && m_Rules.Shape == ColliderShape.Box ? m_Radius / 2 : CastRange * m_Data.m_CreationsPos);
        // Has to follow UpdateAllStatus, which sets the m_Duration that a state lasting as long as
        // the field is given.
        GiveOwnerStates(FieldMoment.Show);
    }

    private protected override void OnFinish()
    {
        m_AwaitsChildren = TryCreateCreation(FieldMoment.End);
        GiveOwnerStates(FieldMoment.End);
        // When creations are on their way the object must stay, since MakeChild hides it later;
        // otherwise nothing would remove it, so it is dismissed here.
        if (m_AwaitsChildren) ClearEntity();
        else Dismiss();
    }

    private protected override void CountHit(Combatant target)
    {
        // A total of 0 or less means no limit on hits. A row value of 1 with a bonus of 2 lets the
        // field hit three times, and the third hit also ends it.
        var penetration = m_Config.Penetration + (int)Total(Property.A_PenetrationNum);
        if (penetration <= 0 || m_HitCount < penetration)
        {
            // Counted before the damage, so the first hit is passed to DoDamage as number 1.
            m_HitCount++;
            TryCreateCreation(FieldMoment.Hit, target.Life);
            DoDamageOnTarget(target);
        }

        if (penetration > 0 && m_HitCount >= penetration)
        {
            OnFinish();
        }
        else if (m_Rules.RefreshMove is { } keyword)
        {
            // Cleared first, or Advance would turn the field back to the old enemy when the new
            // keyword does not choose one to follow.
            m_FollowedEnemy = null;
            RefreshMoveAndRotate(keyword);
        }
    }

    private protected override void DoDamageOnTarget(Combatant target)
    {
        var monster = (MonsterItem)target;
        if (m_Config.HitEffect > 0) DoCreateCreation(new(m_Config.HitEffect), monster.Life);
        if (m_Config.HasDamage > 0) Utils.GetPlayer()?.DoDamage(m_Data.m_SkillId, monster, m_Data.m_MagicfieldId, m_HitCount);

        var repelChance = Total(Property.A_RepelEnemyTimeRate);
        // A chance of 0.25 repels about one hit in four. IsShown is read after the damage, so a
        // monster no longer shown by then is left alone.
        if (repelChance > 0 && Rng.Range(0f, 1f) < repelChance && monster.IsShown)
        {
            monster.m_StateManager.AddState(StateId.Repelled, RepelSeconds, 0, from_self: true);
            monster.ChooseDirection();
        }

        if (m_Rules.StateMoment != FieldMoment.Hit) return;
        // Only the monster's own state is held back by this setting; a state meant for the owner
        // is given regardless.
        var takesStates = monster.m_MonsterData.Config.HitNoAddState <= 0;
        if (m_Rules.StateGoesToOwner) GiveState(Owner, m_Config.StateId, m_Config.StateDuration);
        else if (m_Rules.StateGoesToTarget && takesStates) GiveState(monster, m_Config.StateId, m_Config.StateDuration);
    }

    /// <summary>
    /// For a repeating creation the delay serves as the period: a delay of 2 with a rate of 0.25
    /// gives 1.6.
    /// </summary>
    private protected override float GetRepeatPeriod(Creation creation) => creation.Delay / (1 + Total(Property.A_CdAddRate));

    private protected override bool DoCreateCreation(Creation creation, Life? target)
    {
        // False tells OnFinish that no child is coming, so that it does not wait for one.
        if (creation.Count < 1 || FieldRules.Find(creation.Id) is not { } child) return false;

        // The life and data are copied now: the pool may hand this object to another field before the timer fires.
        var interval = creation.Interval > 0 ? creation.Interval : Time.Step;
        var children = new Children(this, child, Life, m_Data.m_OwnerId, m_Data.m_SkillId, target, creation.Count);
        BattleTimer.Series(creation.Count, creation.Delay, interval, MakeChild, children);
        return true;
    }

    private static void MakeChild(Children children, int index)
    {
        var (parent, child, life, ownerId, skillId, target, count) = children;
        ShowChild(child, life, ownerId, skillId, target);
        // The copied life tells whether the parent's showing is over; if it is, the object may
        // already serve another field and must not be hidden.
        if (index == count - 1 && !life.IsOver && parent.m_AwaitsChildren) parent.Hide();
    }

    private static void ShowChild(FieldRules child, Life parent, int parentOwnerId, int skillId, Life? target)
    {
        var anchor = child.Born switch
        {
            BornPosition.Owner => parent,
            BornPosition.Target or BornPosition.TargetToOwner => target,
            _ => null,
        };
        // Without an anchor the child is born at the origin, moved only to its own depth.
        var born = anchor?.Position + child.Row.BornPosOffset ?? default;
        // The target becomes the owner here, which ties the child's lifetime to it in Advance.
        var ownerId = child.Born == BornPosition.TargetToOwner && target is not null ? target.Id : parentOwnerId;
        GameEntry.Entity.ShowMagicfieldItem(MagicfieldItemData.Take(
            born.WithZ(child.Zorder), GameEntry.Entity.GenerateSerialId(), EntityType.Magicfield, ownerId, parent.Id, child.Row.Id,
            skillId, 0, parent.Rotation));
    }

    private float Total(Property key) => Utils.GetTotalProperty(m_Data.m_SkillId, key);

    private void UpdateAllStatus()
    {
        // Worked out from the row each time, so repeated updates do not pile up bonuses, and a
        // duration of 0 stays 0. Duration and damage interval ask for their bonus with skill id 0,
        // whereas the radius uses the field's own skill.
        m_Duration = m_Config.Duration * (1 + Utils.GetTotalProperty(0, Property.A_DurationAddRate));
        SetScale(m_Config.RadiusLock != 0 ? 1 : 1 + Total(Property.A_RadiusAddRate));
        if (m_Config.DamageInterval <= 0) return;
        // An interval of 0.5 with a rate of 0.25 becomes 0.4; the lower bound stops large bonuses
        // from making it ever shorter.
        var interval = m_Config.DamageInterval / (1 + Utils.GetTotalProperty(0, Property.A_DamageIntervalAddRate));
        m_DamageInterval = Math.Max(interval, ShortestDamageInterval);
    }

    private void GiveOwnerStates(FieldMoment moment)
    {
        if (m_Rules.StateMoment != moment || !m_Rules.StateGoesToOwner) return;
        var seconds = m_Config.StateDuration == AsLongAsTheField ? m_Duration : m_Config.StateDuration;
        GiveState(Owner, m_Config.StateId, seconds);
        if ((int)Total(Property.A_ExtraStateIdNum) is > 0 and var extraState) GiveState(Owner, extraState, seconds);
    }

    /// <summary>
    /// Does nothing when the receiver is null, as when the owner has gone.
    /// </summary>
    private void GiveState(Combatant? receiver, int stateId, float seconds) => receiver?.m_StateManager.AddState(
        stateId, seconds + Total(Property.A_ExtraStateTimeNum), Total(Property.A_ExtraStateNum), from_self: true);
}
