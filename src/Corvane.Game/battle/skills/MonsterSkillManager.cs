/*
 * Chooses and casts a monster's skills. TryCastSkill picks a ready one and hands it to the base's
 * CastSkill, which calls back BeginCast, then CountFields and Launch for the creations, then
 * EndCast. Launch only schedules a volley; Spawn works out place and angle when a field is due.
 * The cast counts drive growth in number and size, and must hold an entry for each skill in
 * m_AllSkills.
 */
using System.Runtime.CompilerServices;

namespace Corvane;

/// <summary>A monster's skills. Of those that are ready it casts the one with the longest cooldown.</summary>
public sealed class MonsterSkillManager : BaseSkillManager
{
    private static readonly RowCache<DRSkill, StrongBox<int?>> s_AnimatorStatus =
        new(row => new(row.Animation is "" ? null : row.Animation.ToInt()));

    private readonly Dictionary<int, int> m_SkillCastCount = [];
    private MonsterItem m_Monster = null!;

    protected override int TargetMask => BattleLayers.PlayerMask;

    public override void Init(Combatant owner)
    {
        base.Init(owner);
        m_Monster = (MonsterItem)owner;
    }

    /// <summary>
    /// An id without a row is ignored, and one that already has a count keeps it and gets no new
    /// skill.
    /// </summary>
    public void AddSkill(int skillId)
    {
        if (Tables.Row<DRSkill>(skillId) is not null && m_SkillCastCount.TryAdd(skillId, 0)) m_AllSkills[skillId] = new(skillId, 1);
    }

    /// <summary>Replaces all skills; their cast counts start again.</summary>
    public void UpdateSkills(IReadOnlyList<int> skills)
    {
        m_AllSkills.Clear();
        m_SkillCastCount.Clear();
        for (var i = 0; i < skills.Count; i++) AddSkill(skills[i]);
    }

    public bool TryCastSkill()
    {
        // With cooldowns of 8, 5 and 8 the 5 never wins, and a coin toss settles the two 8s.
        var (best, bestCooldown) = (0, 0f);
        foreach (var (id, skill) in m_AllSkills)
        {
            if (!CanCastSkill(id)) continue;
            var cooldown = skill.Config.Cd;
            if (cooldown > bestCooldown || (cooldown == bestCooldown && Rng.Range(0f, 1f) > 0.5f)) (best, bestCooldown) = (id, cooldown);
        }
        // When nothing was ready, best is still 0, an id that CastSkill refuses unless such a
        // skill exists.
        return CastSkill(best);
    }

    public float GetBuffNum() => m_Monster.m_StateManager.GetProperty(Property.A_MagicNumAddPerSecond);

    /// <summary>The size factor of a skill's fields, which may grow from cast to cast.</summary>
    public float GetRadiusAddRate(int sid) =>
        m_AllSkills.TryGetValue(sid, out var skill) ? skill.Config.RadiusAddByCast * (m_SkillCastCount[sid] - 1) + 1 : 1;

    protected override float GetCooldown(SkillData skill) => skill.Config.Cd;

    protected override float GetRange(SkillData skill) => skill.Config.CastRange;

    protected override void BeginCast(SkillData skill)
    {
        if (s_AnimatorStatus[skill.Config].Value is { } status) m_Monster.UpdateAnimatorState(status);
        m_Monster.m_StateManager.AddState(skill.Config.StateId, skill.Config.StateDuration, 0, from_self: false);
        // Adds up from cast to cast; nothing here takes it back.
        m_Monster.m_MonsterData.InitSpeed += skill.Config.SpeedAddByCast;
    }

    protected override void EndCast(SkillData skill) => m_SkillCastCount[skill.Id]++;

    /// <summary>
    /// The count holds earlier casts only, as EndCast raises it afterwards. On the third cast, 3
    /// fields with a NumAddByCast of 0.5 become 4, and a bonus of 0.3 makes that 5.2, cut to 5.
    /// </summary>
    protected override int CountFields(SkillData skill, int count) =>
        (int)MathF.Floor((1 + GetBuffNum()) * (count + MathF.Floor(skill.Config.NumAddByCast * m_SkillCastCount[skill.Id])));

    private protected override void Launch(Volley volley)
    {
        // Read now: by the time a field is due, the pool may have made another monster of this object.
        var outlivesCaster = m_Monster.m_MonsterData.IsOrdinary;
        // One grid serves the whole volley, so no two of its fields share a cell, and neighbours
        // lie two field radii apart.
        var grid = volley.Field.Born == BornPosition.PlayerHexagonRandom
            ? new HexagonGrid(2 * volley.Field.Row.Radius, GetRange(volley.Skill))
            : null;
        BattleTimer.Series(
            volley.Count, volley.Skill.Config.CreationDelay.EntryOrZero(volley.Entry), volley.Interval, SpawnUnlessGone,
            (Caster: this, Volley: volley, Grid: grid, OutlivesCaster: outlivesCaster));
    }

    private static void SpawnUnlessGone((MonsterSkillManager Caster, Volley Volley, HexagonGrid? Grid, bool OutlivesCaster) shot, int index)
    {
        // An ordinary monster's volley runs to its end even when its caster is gone; any other's
        // stops.
        if (shot.OutlivesCaster || !shot.Volley.Caster.IsOver) shot.Caster.Spawn(shot.Volley, index, shot.Grid);
    }

    private void Spawn(Volley volley, int index, HexagonGrid? grid)
    {
        // The hero's position is read anew for each field, so a delayed volley follows a moving
        // hero.
        var (row, casterId, hero) = (volley.Skill.Config, volley.Caster.Id, Utils.GetPlayerPosition());
        var place = volley.Field.Born switch
        {
            BornPosition.Player => hero,
            BornPosition.PlayerRange => hero + Geometry.RandomOnCircle() * row.CastRange,
            BornPosition.PlayerRangeRandom => hero + Geometry.RandomInDisc() * row.CastRange,
            BornPosition.PlayerHexagonRandom => hero + grid?.TakeRandomCell(),
            _ => GetBornPosition(volley),
        };
        // Null means the grid has run out of cells; that field is left out.
        if (place is not { } born) return;

        // Zero unless the skill aims at the hero. An even spread of 90 degrees over three fields
        // then adds -30, 0 and 30.
        var aim = row.CreationTargetDirection == AimAtTarget ? (hero - volley.Caster.Position).Angle() : 0;

        // A monster's spread is divided in whole degrees.
        var angle = Spread(volley, index, aim, reach: row.RangeAngle / 2, gap: row.RangeAngle / volley.Count);
        var rotation = row.CreationDirection >= 1 ? angle : 0;
        GameEntry.Entity.ShowMonsterMagicfieldItem(MonsterMagicfieldItemData.Take(
            volley.Place(born), GameEntry.Entity.GenerateSerialId(), EntityType.MonsterMagicfield, casterId, casterId,
            volley.Field.Row.Id, row.Id, angle, rotation, volley.Distance));
    }
}
