namespace Corvane;

/// <summary>The hero's active skills: learning and levels, and casting each on its own cooldown.</summary>
public sealed class SkillManager : BaseSkillManager
{
    private const int AimAlongStick = 1;
    private const float RenewalDelay = 0.1f;

    /// <summary>Skills that were removed in this run.</summary>
    public readonly List<int> m_DeletedSkills = [];

    /// <summary>Skills that have received a fusion upgrade.</summary>
    public readonly List<int> m_FusedSkills = [];

    // Timers that would still make lasting fields. A renewal stops them, so that exactly one set is left.
    private readonly List<(int SkillId, Tween Timer)> m_PendingLasting = [];

    /// <summary>The length of <see cref="GetSkillList"/>.</summary>
    public int LearnedCount { get; private set; }

    protected override int TargetMask => BattleLayers.EnemyMask;

    public override void Init(Combatant owner)
    {
        base.Init(owner);
        m_DeletedSkills.Clear();
        m_FusedSkills.Clear();
        m_PendingLasting.Clear();
        LearnedCount = 0;
    }

    /// <summary>Ability 0 learns the skill or gives it its normal upgrade; any other id attaches that ability.</summary>
    public void AddSkill(int skillId, int abilityId)
    {
        if (Tables.Row<DRSkill>(skillId) is not { } row) return;
        if (m_AllSkills.TryGetValue(skillId, out var skill))
        {
            if (abilityId == row.NormalUp || row.SpecialUp.Contains(abilityId)) skill.Level++;
            if (abilityId == 0) skill.Level++;
            skill.AddAbility(abilityId == 0 ? row.NormalUp : abilityId);
            TryRecastCSkill(skillId);
        }
        else
        {
            m_AllSkills[skillId] = skill = new(skillId, abilityId == 0 ? 1 : 0);
            skill.AddAbility(abilityId);
        }
        NoteChange();
        LearnedCount = GetSkillList().Count;
    }

    public void RemoveSkill(int skillId)
    {
        DismissLastingFields(skillId);
        m_AllSkills.Remove(skillId);
        m_DeletedSkills.Add(skillId);
        NoteChange();
        LearnedCount = GetSkillList().Count;
    }

    /// <summary>Replaces the fields of a skill that never expire with ones that have its present numbers.</summary>
    public void TryRecastCSkill(int skillId)
    {
        if (!m_AllSkills.TryGetValue(skillId, out var skill) || skill.Level == 0) return;
        if (Tables.Row<DRMagicfield>(skill.Config.CreationId.EntryOrZero(0)) is not { Duration: 0 }) return;
        DismissLastingFields(skillId);
        m_PendingLasting.Add((skillId, m_OwnerEntity.After(RenewalDelay, () => CastSkill(skillId))));
    }

    public void TryCastSkill()
    {
        if (m_OwnerEntity.m_StateManager.GetProperty(Property.A_Mute) != 0) return;
        m_PendingLasting.RemoveAll(static pending => !pending.Timer.IsAlive);
        foreach (var (id, _) in m_AllSkills)
        {
            if (CanCastSkill(id)) CastSkill(id);
        }
    }

    public override bool CanCastSkill(int skillId)
    {
        foreach (var pending in m_PendingLasting)
        {
            if (pending.SkillId == skillId && pending.Timer.IsAlive) return false;
        }
        return base.CanCastSkill(skillId);
    }

    /// <summary>The ids of the learned skills, in the order gained.</summary>
    public List<int> GetSkillList() => [.. m_AllSkills.Values.Where(skill => skill.Level > 0).Select(skill => skill.Id)];

    public SkillData GetSkillData(int id) => m_AllSkills[id];

    public bool HasSkillData(int id) => m_AllSkills.ContainsKey(id);

    protected override float GetCooldown(SkillData skill) =>
        (skill.Config.Cd - Total(skill, Property.A_ReduceCdNum)) / (1 + Total(skill, Property.A_CdAddRate));

    protected override float GetRange(SkillData skill) => skill.GetCastRange();

    protected override void BeginCast(SkillData skill) =>
        m_OwnerEntity.m_StateManager.AddState(skill.Config.StateId, skill.Config.StateDuration, 0, from_self: true);

    protected override int CountFields(SkillData skill, int count)
    {
        // Bounded before it is added, which could otherwise run past the largest whole number.
        count += (int)Math.Clamp(Total(skill, Property.A_CreationNum), -BattleLimits.PerEntry, BattleLimits.PerEntry);
        var exact = skill.Config.NumLock != 0 ? count : count * (1 + Total(skill, Property.A_CreationNumAddRate));
        var whole = (int)MathF.Floor(exact);
        if (whole >= 2 && Utils.GetRandomProb() < exact - whole) whole++;
        return whole < 0 ? 1 : whole;
    }

    private protected override void Launch(Volley volley)
    {
        // Only a lasting field's volley may be stopped, by a recast; the others need no handle and take a reused timer.
        if (volley.Field.Row.Duration == 0)
        {
            var timer = BattleTimer.Series(volley.Count, 0, volley.Interval, index => Spawn(volley, index));
            m_PendingLasting.Add((volley.Skill.Id, timer));
        }
        else
        {
            var shot = (Caster: this, Volley: volley);
            BattleTimer.Series(volley.Count, 0, volley.Interval, static (shot, index) => shot.Caster.Spawn(shot.Volley, index), shot);
        }
    }

    private static float Total(SkillData skill, Property key) => Utils.GetTotalProperty(skill.Id, key);

    private void Spawn(Volley volley, int index)
    {
        if (volley.Caster.IsOver) return;
        var (skill, casterId) = (volley.Skill, volley.Caster.Id);
        var born = GetBornPosition(volley);
        var spread = skill.Config.RangeAngle + Total(skill, Property.A_RangeAngleNum);
        var angle = Spread(volley, index, Aim(skill), reach: spread / 2, gap: spread / volley.Count);
        var rotation = skill.Config.CreationDirection == 1 ? angle : 0;
        GameEntry.Entity.ShowMagicfieldItem(MagicfieldItemData.Take(
            volley.Place(born), GameEntry.Entity.GenerateSerialId(), EntityType.Magicfield, casterId, casterId, volley.Field.Row.Id,
            skill.Id, angle, rotation, volley.Distance));
    }

    private float Aim(SkillData skill) => skill.Config.CreationTargetDirection switch
    {
        AimAtTarget => Utils.GetClosestCollider(Node.Position, skill.GetCastRange(), BattleLayers.EnemyMask) is { } enemy
            ? (enemy.Node.Position - Node.Position).Angle()
            : 180,
        AimAlongStick => ((PlayerItem)m_OwnerEntity).Stick.Angle(),
        _ => 0,
    };

    private void DismissLastingFields(int skillId)
    {
        foreach (var pending in m_PendingLasting)
        {
            if (pending.SkillId == skillId) pending.Timer.Kill();
        }
        GameEntry.Event.Fire(this, GameEventId.OnRecastSkill, skillId);
    }
}
