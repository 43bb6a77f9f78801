namespace Corvane;

/// <summary>The timed states of the hero or of a monster. For each property the strongest state wins; they never add up.</summary>
public sealed class StateManager : BaseManager
{
    private const int CheckPeriod = 10;

    private readonly OrderedDictionary<int, StateData> m_AllStates = [];
    private readonly PropertyValues m_PropertyValueCache = new();
    private readonly Dictionary<int, int> m_AnimId = [];
    private readonly List<int> m_Expired = [];
    private readonly Stack<StateData> m_Spare = [];
    private long m_Tick;

    // A state has gone since the values were last summed: what it leaves behind (a skill it casts) must not see it.
    private bool m_ValuesStale;

    public override void Init(Combatant owner)
    {
        base.Init(owner);
        m_Tick = 0;
        m_AnimId.Clear();
        foreach (var (_, state) in m_AllStates) m_Spare.Push(state);
        m_AllStates.Clear();
        m_PropertyValueCache.Clear();
        m_ValuesStale = false;
    }

    /// <summary>Applies a state, or restarts its timer. A protected owner refuses one that is not <paramref name="from_self"/>.</summary>
    public void AddState(int stateId, float duration, float extra_num, bool from_self)
    {
        if (!m_OwnerEntity.IsShown || Tables.Row<DRState>(stateId) is not { } row) return;
        if (!from_self && GetProperty(Property.A_IsProtect) > 0) return;

        var isNew = !m_AllStates.TryGetValue(stateId, out var state);
        state ??= m_AllStates[stateId] = (m_Spare.TryPop(out var spare) ? spare : new()).Begin(row, extra_num);
        state.Restart(GameEntry.GameMgr.GetRunningTime(), duration);
        if (isNew) Gain(row);

        // A restart only moves the state's end, and a crowd's hits restart states all the time.
        PublishChange(valuesChanged: isNew);
    }

    public void RemoveState(int stateId)
    {
        Lose(stateId);
        PublishChange();
    }

    public void RemoveAllState() => RemoveStates([.. m_AllStates.Keys]);

    public bool ContainsState(int id) => m_AllStates.ContainsKey(id);

    public float GetStateRemainTime(int stateId) =>
        m_AllStates.TryGetValue(stateId, out var state) ? (float)Math.Max(0, state.EndTime - GameEntry.GameMgr.GetRunningTime()) : 0;

    /// <summary>The value as the table gives it, not divided; a "PerSecond" one grows with the owner's age.</summary>
    public float GetProperty(Property key) => key.IsPerSecond() ? m_PropertyValueCache[key] * GetLastTime() : m_PropertyValueCache[key];

    public float GetLastTime() => m_Tick / Const.FPS;

    protected override void Step()
    {
        if (++m_Tick % CheckPeriod != 0 || m_AllStates.Count == 0) return;
        var now = GameEntry.GameMgr.GetRunningTime();
        m_Expired.Clear();
        foreach (var (id, state) in m_AllStates)
        {
            if (now >= state.EndTime) m_Expired.Add(id);
            if (state.Config.A_ChangeHp == 0 || now < state.StartTime) continue;
            m_OwnerEntity.ChangeHpByState(state);
            state.StartTime += 1;
        }
        RemoveStates(m_Expired);
    }

    private void Gain(DRState row)
    {
        if (row.AnimEffect != 0 && !m_AnimId.ContainsKey(row.Id)) m_AnimId[row.Id] = m_OwnerEntity.ShowEffect(row.AnimEffect);
        if (ContainsState(row.RemoveState)) RemoveState(row.RemoveState);
        if (row.A_SpeedAddRate < 0) m_OwnerEntity.MarkSlow(true);
    }

    private void RemoveStates(List<int> ids)
    {
        if (ids.Count == 0) return;
        foreach (var id in ids) Lose(id);
        PublishChange();
    }

    private void Lose(int stateId)
    {
        if (m_AllStates.Remove(stateId, out var state))
        {
            m_Spare.Push(state);
            m_ValuesStale = true;
        }
        if (Tables.Row<DRState>(stateId) is not { } row) return;
        if (m_AnimId.Remove(stateId, out var visualId)) (GameEntry.Entity.GetGameEntity(visualId) as FieldItem)?.Dismiss();
        if (row.A_SpeedAddRate < 0) m_OwnerEntity.MarkSlow(HasSlowingState());
        if (row.AfterCastSkill != 0) (m_OwnerEntity as MonsterItem)?.m_SkillManager?.CastSkill(row.AfterCastSkill);
        else if (row.A_NotMove == 1) GameEntry.Event.FirePassing(this, GameEventId.OnStartMove, m_OwnerEntity.Id);
    }

    // The owner looks slowed for as long as any state holds it back, not only the one that ended.
    private bool HasSlowingState()
    {
        foreach (var (_, state) in m_AllStates)
        {
            if (state.Config.A_SpeedAddRate < 0) return true;
        }
        return false;
    }

    private void PublishChange(bool valuesChanged = true)
    {
        NoteChange();
        if (valuesChanged || m_ValuesStale)
        {
            m_PropertyValueCache.Clear();
            foreach (var (_, state) in m_AllStates) m_PropertyValueCache.KeepStrongest(PropertyValues.Of(state.Config), state.ExtraNum);
            m_ValuesStale = false;
        }
        GameEntry.Event.FirePassing(this, GameEventId.OnUpdateState, m_OwnerEntity.Id);
    }
}
