/*
 * Runs a monster's field, or a loose one started by ShowLoose, from its showing to its end. OnShow
 * settles the facing, starts creations, moves the field out and sets its collider, size and
 * mirroring. CountHit passes each hit to DoDamageOnTarget and ends the field at its penetration.
 * StartCreation copies what a creation needs into Summons, and a timer hands that to MakeSummon,
 * which makes a monster or a child field, so OnFinish can dismiss the field without waiting.
 */
namespace Corvane;

/// <summary>
/// A field of a monster's skill, or a picture that hurts nobody. It takes none of the hero's bonuses and can summon
/// monsters.
/// </summary>
public sealed partial class MonsterMagicfieldItem : FieldItem
{
    private const int SummonsOnRing = 2;

    private DRSkill? m_SkillConfig;

    /// <summary>
    /// A loose field may have no skill row; its range is then 0.
    /// </summary>
    private protected override float CastRange => m_SkillConfig?.CastRange ?? 0;

    /// <summary>Shows a field that no skill has cast and returns its entity id; 0 when the field has no row or no room.</summary>
    internal static int ShowLoose(int typeId, int ownerId, int parentId, int magicfieldId, Vector3 position, int skillId = 0)
    {
        // Checked before data is taken, so a missing row uses up neither an id nor a spare object.
        if (Tables.Row<DRMagicfield>(magicfieldId) is null) return 0;
        var id = GameEntry.Entity.GenerateSerialId();
        var data = MonsterMagicfieldItemData.Take(position, id, typeId, ownerId, parentId, magicfieldId, skillId);
        return GameEntry.Entity.ShowMonsterMagicfieldItem(data) ? id : 0;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_SkillConfig = Tables.Row<DRSkill>(m_Data.m_SkillId);
        // Must come before the creations, which read the angles set here.
        FaceAtShow();
        TryCreateCreation(FieldMoment.Show);
        TryCreateCreation(FieldMoment.Repeatedly);
        if (m_SkillConfig is not null) MoveOutFromBirthPoint(CastRange * m_Data.m_CreationsPos);
        // The state counts as given even when there is no owner, hence the separate check on
        // Owner. A charging monster runs at the spot where the hero stood at this moment.
        if (GiveOwnerState(FieldMoment.Show, m_Config.StateDuration) && m_Config.StateId == StateId.Charging
            && Owner is MonsterItem charger)
        {
            charger.targetPos = Utils.GetPlayerPosition();
        }

        Node.Layer = m_Config.AffectAll != 0 ? BattleLayers.CMagic : BattleLayers.MMagic;
        // Fans and rings collide as a full circle, and TargetOf then leaves out what lies outside
        // the real shape.
        var outline = m_Rules.Shape is ColliderShape.Fan or ColliderShape.Ring ? ColliderShape.Circle : m_Rules.Shape;
        SetCollider(outline, m_Config.Radius, m_Config.Height);
        m_Duration = m_Config.Duration;
        if (m_Config.DamageInterval > 0) m_DamageInterval = Math.Max(m_Config.DamageInterval, ShortestDamageInterval);
        SetScale((Owner as MonsterItem)?.GetRadiusAddRate(m_Data.m_SkillId) ?? 1);
        // Comes after SetScale because mirroring multiplies the scale that is already there.
        MirrorAtShow();
    }

    private protected override void OnFinish()
    {
        TryCreateCreation(FieldMoment.End);
        GiveOwnerState(FieldMoment.End, m_Config.StateDuration == AsLongAsTheField ? m_Duration : m_Config.StateDuration);
        Dismiss();
    }

    /// <summary>
    /// The circle around a fan or ring also touches bodies that the shape itself misses.
    /// </summary>
    private protected override bool MayTouchWithoutHitting => m_Rules.Shape is ColliderShape.Fan or ColliderShape.Ring;

    /// <summary>
    /// A true answer from either check means a miss, so the body is no target; other shapes accept
    /// what the base accepts.
    /// </summary>
    private protected override Combatant? TargetOf(Collider other) => m_Rules.Shape switch
    {
        ColliderShape.Fan when Utils.CheckFanColliders(other, Node, m_Config.Height) => null,
        ColliderShape.Ring when Utils.CheckRingColliders(other, Node, m_Config.Radius) => null,
        _ => base.TargetOf(other),
    };

    private protected override void CountHit(Combatant target)
    {
        // Hit creations are made on the first hit only, however many targets follow. With a
        // penetration of 2 the second hit ends the field; with 0, hits never do.
        if (m_HitCount++ == 0) TryCreateCreation(FieldMoment.Hit, target.Life);
        DoDamageOnTarget(target);
        if (m_Config.Penetration > 0 && m_HitCount >= m_Config.Penetration) OnFinish();
    }

    private protected override void DoDamageOnTarget(Combatant target)
    {
        // Goes straight to StartCreation with both angles 0, so the effect does not take on the
        // field's facing.
        if (m_Config.HitEffect > 0) StartCreation(new(m_Config.HitEffect), target.Life, 0, 0);
        if (m_Config.HasDamage > 0)
        {
            // The owner may be gone while its field still hits; the rate for an ordinary monster
            // is used then.
            var casterType = (Owner as MonsterItem)?.m_MonsterData.Config.Type ?? MonsterType.Ordinary;
            // Rounded down: an attack of 15 at a rate of 1.5 does 22 damage.
            var damage = MathF.Floor(m_Config.Attack * GameBase.Current.GetCurAtkRate(casterType, AttackKind.Magic));
            if (target is PlayerItem hero) hero.OnDamage(damage, Node.Position, Knockback.None);
            else ((MonsterItem)target).OnDamage(damage);
        }

        if (m_Rules.StateMoment == FieldMoment.Hit && m_Rules.StateGoesToTarget)
        {
            target.m_StateManager.AddState(m_Config.StateId, m_Config.StateDuration, 0, from_self: false);
        }
        GiveOwnerState(FieldMoment.Hit, m_Config.StateDuration);
    }

    /// <summary>
    /// Repeating creations go out at the angles of the showing, even if the field has turned since;
    /// the others use its present ones.
    /// </summary>
    private protected override bool DoCreateCreation(Creation creation, Life? target) => creation.Moment == FieldMoment.Repeatedly
        ? StartCreation(creation, target, m_AnglesAtShow.Heading, m_AnglesAtShow.Facing)
        : StartCreation(creation, target, m_MoveDirection.Angle(), Node.Rotation);

    private bool GiveOwnerState(FieldMoment moment, float seconds)
    {
        if (m_Rules.StateMoment != moment || !m_Rules.StateGoesToOwner) return false;
        Owner?.m_StateManager.AddState(m_Config.StateId, seconds, 0, from_self: true);
        return true;
    }

    private bool StartCreation(Creation creation, Life? target, float heading, float facing)
    {
        var child = FieldRules.Find(creation.Id);
        // The id may name a field or a monster, and a field row wins if both exist. Rejecting
        // counts below 1 also protects the division in GetSummonOffset.
        if (creation.Count < 1 || (child is null && Tables.Row<DRMonster>(creation.Id) is null)) return false;

        // Copied now: the pool may hand this object to another field before the timer fires.
        var summons = new Summons(child, creation, Life, m_Data.m_OwnerId, m_Data.m_SkillId, m_Config, target, heading, facing);
        BattleTimer.Series(creation.Count, creation.Delay, creation.Interval, MakeSummon, summons);
        return true;
    }

    private static void MakeSummon(Summons summons, int index)
    {
        var (child, creation, life, ownerId, skillId, row, target, heading, facing) = summons;
        if (child is null) GameBase.Current.CreateMonster(creation.Id, life.Position + GetSummonOffset(row, index, creation.Count));
        else ShowChild(child, life, ownerId, skillId, target, heading, facing);
    }

    /// <summary>
    /// Spreads the summons evenly on a ring, centred on angle 0: four of them stand at -135, -45,
    /// 45 and 135 degrees, one radius away. Any other setting puts them on the field itself.
    /// </summary>
    private static Vector3 GetSummonOffset(DRMagicfield row, int index, int count) => row.CreationPos == SummonsOnRing
        ? (Geometry.Direction((index - (count - 1) / 2f) * (360 / count)) * row.Radius).WithZ(GameBase.RandomMonsterDepth())
        : default;

    private static void ShowChild(FieldRules child, Life parent, int ownerId, int skillId, Life? target, float heading, float facing)
    {
        // The caster is looked up when the child is made, not when the timer starts, so it may be
        // missing by then; a child without an anchor is born at the origin.
        var anchor = child.Born switch
        {
            BornPosition.Owner => parent,
            BornPosition.Target => target,
            BornPosition.Caster => (GameEntry.Entity.GetGameEntity(ownerId) as BattleEntity)?.Life,
            _ => null,
        };
        GameEntry.Entity.ShowMonsterMagicfieldItem(MonsterMagicfieldItemData.Take(
            new(anchor?.ToWorld(child.Row.BornPosOffset) ?? default, child.Zorder), GameEntry.Entity.GenerateSerialId(),
            EntityType.MonsterMagicfield, ownerId, parent.Id, child.Row.Id, skillId, heading, facing));
    }
}
