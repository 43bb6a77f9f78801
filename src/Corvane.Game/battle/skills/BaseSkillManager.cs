namespace Corvane;

/// <summary>
/// What the hero's and the monsters' casting share: the cooldown rule, the walk over a skill's creations, and birth places.
/// </summary>
public abstract class BaseSkillManager : BaseManager
{
    protected const int AimAtTarget = 2;
    protected const int SpreadEvenly = 1;
    protected const int SpreadRandomly = 2;

    private const int CastWhenReady = 1;
    private const int CastWhenInRange = 2;

    /// <summary>By skill id, in the order gained, which is also the order of casting.</summary>
    public readonly OrderedDictionary<int, SkillData> m_AllSkills = [];

    /// <summary>The layers that this side's skills look for targets on.</summary>
    protected abstract int TargetMask { get; }

    public override void Init(Combatant owner)
    {
        base.Init(owner);
        m_AllSkills.Clear();
    }

    public virtual bool CanCastSkill(int skillId)
    {
        if (!m_AllSkills.TryGetValue(skillId, out var skill) || skill.Level == 0 || !IsReady(skill)) return false;
        return skill.Config.CastType == CastWhenReady
            || (skill.Config.CastType == CastWhenInRange && Utils.HasCollider(Node.Position, GetRange(skill), TargetMask));
    }

    public bool CastSkill(int skillId)
    {
        if (!m_AllSkills.TryGetValue(skillId, out var skill) || !m_OwnerEntity.IsShown) return false;
        BeginCast(skill);
        for (var i = 0; i < skill.Config.CreationId.Count; i++)
        {
            var least = AtMostPerEntry(skill.Config.CreationNum.EntryOrZero(i));
            var most = AtMostPerEntry(skill.Config.CreationNumMax.EntryOrZero(i));
            var count = AtMostPerEntry(CountFields(skill, most >= 1 ? Rng.Range(least, most + 1) : least));
            var id = i < skill.CreationIdsReplace.Count ? skill.CreationIdsReplace[i] : skill.Config.CreationId[i];
            if (id >= 1 && count >= 1 && FieldRules.Find(id) is { } field) Launch(new(m_OwnerEntity.Life, skill, i, field, count));
        }
        skill.LastCastTime = GameEntry.GameMgr.GetRunningTime();
        EndCast(skill);
        return true;
    }

    protected abstract float GetCooldown(SkillData skill);

    protected abstract float GetRange(SkillData skill);

    protected abstract void BeginCast(SkillData skill);

    protected virtual void EndCast(SkillData skill) { }

    /// <summary>How many fields the row's count comes to with this side's bonuses.</summary>
    protected abstract int CountFields(SkillData skill, int count);

    private protected abstract void Launch(Volley volley);

    /// <summary>Where a field is born, before its row's offset, for the keywords that both sides know.</summary>
    private protected Vector3 GetBornPosition(Volley volley)
    {
        var own = volley.Caster.Position;
        return volley.Field.Born switch
        {
            BornPosition.Owner => own,
            BornPosition.RandomTarget when Utils.GetRandomCollider(own, GetRange(volley.Skill), BattleLayers.EnemyMask) is { } target =>
                target.Node.Position,
            BornPosition.RandomTarget or BornPosition.RangeRandom => own + Geometry.RandomInDisc() * GetRange(volley.Skill),
            _ => default,
        };
    }

    /// <summary>
    /// The launch angle of one field of a volley: at random within <paramref name="reach"/>, or <paramref name="gap"/> apart.
    /// </summary>
    private protected static float Spread(Volley volley, int index, float aim, float reach, float gap)
    {
        aim += volley.Skill.Config.CreationAngle;
        return volley.Skill.Config.RangeType switch
        {
            SpreadRandomly => Rng.Range((int)MathF.Floor(aim - reach), (int)MathF.Floor(aim + reach)),
            SpreadEvenly => aim + gap * (index - (volley.Count - 1) / 2f),
            _ => aim,
        };
    }

    private static int AtMostPerEntry(int count) => Math.Min(count, BattleLimits.PerEntry);

    private bool IsReady(SkillData skill)
    {
        double now = GameEntry.GameMgr.GetRunningTime();
        var isFirst = skill.LastCastTime < 1;
        if (isFirst && skill.Config.FirstDelay > 0 && skill.FirstCastTime < 1)
        {
            skill.FirstCastTime = now;
            return false;
        }

        var (since, wait) = isFirst ? (skill.FirstCastTime, skill.Config.FirstDelay) : (skill.LastCastTime, GetCooldown(skill));
        if (wait > 0 && now - since < wait) return false;

        // A skill without a cooldown is cast once; after that only a renewal makes its fields again.
        return isFirst || Math.Abs(wait) >= 0.001f;
    }
}
