/*
 * Runs one monster from its showing to its death. OnShow refills the pooled object from its
 * MonsterItemData and the MonsterRules of its row. Step then counts dt and works in a fixed order:
 * steer, check for being left behind, cast, walk, grow, fade the hit tint, and last either die or
 * look at the energy. Changes of state arrive by way of GameBase, which calls OnUpdateState on the
 * monster that the event names.
 */
namespace Corvane;

/// <summary>A monster or a boss: it walks, casts its skills, gathers energy and hurts the hero by touch.</summary>
public sealed partial class MonsterItem : Combatant
{
    private const int CheckPeriod = 10;
    private const float EnergyDistance = 200;

    private MonsterRules m_Rules = null!;
    private MonsterBars m_Bars = null!;
    private int dt;

    // No skill is tried until this step has passed.
    private float m_GCD;

    public MonsterItemData m_MonsterData { get; private set; } = null!;

    /// <summary>None when its row lists no skills.</summary>
    public MonsterSkillManager? m_SkillManager { get; private set; }

    /// <summary>In a chapter of bosses only, nothing is ever left behind.</summary>
    private static bool IsRecycle => GameBase.Current.m_ChapterConfig.TotalPower != 0;

    private DRMonster Config => m_MonsterData.Config;

    public float GetRadiusAddRate(int sid) => m_SkillManager?.GetRadiusAddRate(sid) ?? 1;

    internal void OnUpdateState()
    {
        m_MonsterData.OnUpdateState(m_StateManager);
        if (!m_WrongDirection) return;
        m_WrongDirection = false;
        ChooseDirection();
    }

    /// <summary>Each of the first three bosses to fall may give it a harder set of skills.</summary>
    internal void OnBossDead(int bossesKilled)
    {
        // Any count other than 1 to 3 gives an empty list, and an empty list leaves the present
        // skills as they are. A monster whose row lists no skills has no manager, so it gains none
        // here either.
        var skills = bossesKilled switch { 1 => Config.Skills1, 2 => Config.Skills2, 3 => Config.Skills3, _ => [] };
        if (skills.Count > 0) m_SkillManager?.UpdateSkills(skills);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Bars = Node["Canvas"].Get<MonsterBars>();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Config reads through this property, so it must be set before the rules, the collider and
        // the skills are.
        m_MonsterData = (MonsterItemData)userData!;
        m_Rules = MonsterRules.Of(Config);
        (dt, m_GCD, m_LastAttackTime, m_TintSteps) = (0, 0, 0, 0);

        (m_Render.Sprite, m_Render.Enabled) = (null, true);
        m_Animator.Controller = BattleAssets.MonsterController;
        foreach (var (name, clip) in m_Rules.Clips) m_Animator.Override(name, clip);
        var shape = Config.SizeHeight switch { 0 => ColliderShape.Circle, > 0 => ColliderShape.Box, _ => ColliderShape.None };
        SetCollider(shape, Config.Size, Config.SizeHeight);
        m_ChooseInterval = Rng.Range(30, 60);

        m_SkillManager = Config.Skills.Count > 0 ? Node.GetOrAdd<MonsterSkillManager>() : null;
        m_SkillManager?.Init(this);
        m_SkillManager?.UpdateSkills(Config.Skills);
        Node.LocalScale = new(Config.Scale);
        for (var i = 0; i < Config.Status.Count; i++)
        {
            m_StateManager.AddState(Config.Status[i], Config.StatusTime.EntryOrZero(i), 0, from_self: true);
        }

        m_Bars.Reset(m_MonsterData, m_Render.Sprite?.Quad.Max.Y ?? Config.Size);
        ResetMovement();
    }

    protected override void Step()
    {
        dt++;
        if (m_Rules.FollowsHero && dt % m_ChooseInterval == 0) ChooseDirection();
        if (dt % FarCheckPeriod == 0 && IsRecycle) CheckPos();
        // CheckPos may have hidden the monster, and a hidden one must not cast, walk or die in the
        // same step.
        if (!IsShown) return;

        // The clock is tested first, so TryCastSkill is not called during the pause, and only a
        // successful cast starts a new one. A cast at step 100 with a pause of 30 steps sets 130,
        // and the next try comes at step 131.
        if (m_GCD < dt && m_SkillManager is not null && m_SkillManager.TryCastSkill())
        {
            m_GCD = dt + MathF.Ceiling(Config.SkillGCD * Const.FPS);
        }
        Walk();
        if (m_StateManager.GetProperty(Property.A_RadiusAddPerSecond) is not 0 and var growth)
        {
            // Worked out from the row's scale and not from the present one, so that growth does
            // not compound from step to step: scale 2 with growth 0.5 gives 3 however often it is
            // set.
            Node.LocalScale = new(Config.Scale * (1 + growth));
        }
        if (m_TintSteps > 0) FadeHitTint();

        if (m_StateManager.GetProperty(Property.A_IsDie) > 0 || (dt % CheckPeriod == 0 && IsLostOutsideArena)) OnDie(0);
        else if (dt % CheckPeriod == 0 && m_Bars.ShowsEnergy) CheckEnergy();
    }

    /// <summary>
    /// Runs every CheckPeriod steps, and each run takes one branch: cast at either end of the
    /// scale, charge, or follow the shield.
    /// </summary>
    private void CheckEnergy()
    {
        var data = m_MonsterData;
        if (data.EP >= data.EPMax || data.EP == 0)
        {
            m_SkillManager?.CastSkill(data.EP >= data.EPMax ? Config.EpMaxCast : Config.EpZeroCast);
            // Strictly between the two ends when EPMax is above 1, so the same cast does not
            // repeat at the next check.
            data.EP = 1;
        }
        else if (data.EPAdd > 0 && !IsHeld)
        {
            // It fills fastest far from the hero, which punishes running away.
            var distance = Math.Max(0.5f, DistanceToHero / EnergyDistance);
            // The cube makes distance count steeply: at 400 from the hero it gains 8 times EPAdd,
            // at 100 or nearer an eighth of it. Reaching EPMax here casts nothing yet; the next
            // check does that.
            data.EP += distance * distance * distance * data.EPAdd;
            m_Bars.SetEnergy(data.EP / data.EPMax);
        }
        else if (m_StateManager.ContainsState(StateId.Shielded))
        {
            m_Bars.SetEnergy((float)data.BlockTime / Math.Max(data.BlockTimeMax, 1));
            if (data.BlockTime > 0) return;
            m_StateManager.RemoveState(StateId.Shielded);
            // Zero is the signal for the next check to cast EpZeroCast, so a broken shield is
            // answered one period later.
            data.EP = 0;
        }
    }
}
