namespace Corvane.Playtest;

/// <summary>Listens to a run until its result screen opens.</summary>
internal sealed class RunRecorder : Listener
{
    private readonly Dictionary<int, int> m_SkillOfField = [];
    private readonly SortedDictionary<int, long> m_Damage = [];

    public RunReport? Report { get; private set; }

    protected override void Awake()
    {
        foreach (var field in GameEntry.Entity.GetAll<MagicfieldItem>()) Remember(field.m_Data);
        Listen(ModuleEventId.EntityShown, (_, e) => Remember(((EntityEventArgs)e).UserData));
        Listen(GameEventId.OnShowDamage, (_, e) => Count((DamageEvent)e));
        Listen(ModuleEventId.ScreenOpened, (_, e) => OnScreenOpened((ScreenEventArgs)e));
    }

    private void Remember(object? data)
    {
        if (data is MagicfieldItemData field) m_SkillOfField[field.m_MagicfieldId] = field.m_SkillId;
    }

    private void Count(DamageEvent hit)
    {
        if (hit.m_damageNum == int.MaxValue) return;
        var skill = m_SkillOfField.GetValueOrDefault(hit.m_magicId);
        m_Damage[skill] = m_Damage.GetValueOrDefault(skill) + (long)hit.m_damageNum * hit.BetNum;
    }

    private void OnScreenOpened(ScreenEventArgs e)
    {
        if (e.Screen != GameEntry.UI.GetUIForm(UIFormId.GameOverForm) || GameEntry.GameMgr.m_GameMain is not { } run) return;
        var (seconds, gold) = ((int)GameEntry.GameMgr.GetRunningTime(), (int)MathF.Ceiling(run.m_TotalGoldGot));
        Report = new(e.UserData is true, seconds, run.m_Round, run.m_Player!.m_PlayerData.Lv, run.m_TotalKill, run.m_boss_count, gold)
        {
            DamageBySkill = m_Damage,
            KillsByMonster = new SortedDictionary<int, int>(run.m_KillsByMonster),
        };
    }
}
