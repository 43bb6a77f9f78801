/*
 * Builds the report of a run from game events and a check made each step. Awake subscribes to the
 * events and notes which skill each magic field belongs to, so that a damage event, which carries
 * only the field's id, can be booked to a skill. Record makes the report, called when the game
 * over screen opens or, on a GameTest run, from Step. Report stays null until then.
 */
namespace Corvane.Playtest;

/// <summary>
/// Listens to a run until its result screen opens. The test stage has no end of its own, and counts as won once each of its
/// markers has brought its monster and none has been left for a second.
/// </summary>
internal sealed class RunRecorder : Listener
{
    private const int ClearedSteps = Time.FramesPerSecond;

    private readonly Dictionary<int, int> m_SkillOfField = [];
    private readonly SortedDictionary<int, long> m_Damage = [];
    private int m_StepsCleared;

    public RunReport? Report { get; private set; }

    protected override void Awake()
    {
        // Picks up the fields that were there before the listener below was added.
        foreach (var field in GameEntry.Entity.GetAll<MagicfieldItem>()) Remember(field.m_Data);
        Listen(ModuleEventId.EntityShown, (_, e) => Remember(((EntityEventArgs)e).UserData));
        Listen(GameEventId.OnShowDamage, (_, e) => Count((DamageEvent)e));
        Listen(ModuleEventId.ScreenOpened, (_, e) => OnScreenOpened((ScreenEventArgs)e));
    }

    protected override void Step()
    {
        if (Report is not null || GameEntry.GameMgr.m_GameMain is not GameTest run) return;
        var markers = Tables.Get<DRMonster>().Rows.Count(monster => monster.ChapterList.Contains(run.m_ChapterId));
        var isCleared = run.m_MonsterSerialId >= markers && !GameEntry.Entity.GetAll<MonsterItem>().Any();
        // A single step that is not clear sets the count back to zero, so the clear steps must
        // follow one another.
        m_StepsCleared = isCleared ? m_StepsCleared + 1 : 0;
        if (m_StepsCleared >= ClearedSteps) Record(run, isWin: true);
    }

    private void Remember(object? data)
    {
        if (data is MagicfieldItemData field) m_SkillOfField[field.m_MagicfieldId] = field.m_SkillId;
    }

    private void Count(DamageEvent hit)
    {
        // An instant kill carries int.MaxValue as its damage and would swamp the real sums.
        if (hit.m_damageNum == int.MaxValue) return;
        // A hit whose id belongs to no known field falls to skill 0, which the report reads as
        // damage over time.
        var skill = m_SkillOfField.GetValueOrDefault(hit.m_magicId);
        // Widened before multiplying: 30,000,000 times 100 is past the range of an int.
        m_Damage[skill] = m_Damage.GetValueOrDefault(skill) + (long)hit.m_damageNum * hit.BetNum;
    }

    private void OnScreenOpened(ScreenEventArgs e)
    {
        // Only a boxed true counts as a win; null or anything else is a loss.
        if (e.Screen == GameEntry.UI.GetUIForm(UIFormId.GameOverForm) && GameEntry.GameMgr.m_GameMain is { } run) Record(run, e.UserData is true);
    }

    /// <summary>
    /// The report holds the damage table itself, so hits counted later still show in it, while the
    /// kills are copied as they stand.
    /// </summary>
    private void Record(GameBase run, bool isWin)
    {
        var (seconds, gold) = ((int)GameEntry.GameMgr.GetRunningTime(), (int)MathF.Ceiling(run.m_TotalGoldGot));
        Report = new(isWin, seconds, run.m_Round, run.m_Player!.m_PlayerData.Lv, run.m_TotalKill, run.m_boss_count, gold)
        {
            DamageBySkill = m_Damage,
            KillsByMonster = new SortedDictionary<int, int>(run.m_KillsByMonster),
        };
    }
}
