/*
 * Drives a run through numbered rounds. The constructor prepares the boss order and tries to start
 * a round; after that Update starts one whenever the tick is due and no boss is alive. A round
 * brings either a boss or a purchase of monsters, priced by the subclass through GetCost, and
 * Update releases the purchase bit by bit.
 */
namespace Corvane;

/// <summary>
/// A run whose monsters come in timed rounds, bought from a budget that grows. A boss round holds up the next until the
/// boss is dead.
/// </summary>
public abstract class GameWithRounds : GameBase
{
    // Monster id to the number still to come. What one round leaves over comes during the next.
    private readonly OrderedDictionary<int, int> m_MonstersToGenerate = [];
    private float m_NextGenerateMonsterTick;

    /// <summary>
    /// The boss list must be filled before the first round, which may already be a boss round.
    /// Overrides called from here run before the subclass's constructor body, so they can't rely on
    /// what it sets.
    /// </summary>
    private protected GameWithRounds()
    {
        Listen(GameEventId.OnBossDead, (_, _) => OnBossDead());
        FillBossList();
        DoNextRound();
    }

    private protected abstract int LastRound { get; }

    private protected virtual float IntervalRate => 1;

    private IEnumerable<DRMonster> MonstersOfChapter => Tables.Get<DRMonster>().Rows.Where(row => row.ChapterList.Contains(m_ChapterId));

    public override void Update()
    {
        if (!IsGameStart) return;
        base.Update();
        // A round that falls due during a boss fight starts on the first running update after
        // m_BossId is cleared.
        if (m_NextGenerateMonsterTick <= m_Tick && m_BossId <= 0) DoNextRound();
        if (m_Tick % CheckPeriod == 0) ReleaseMonster();
        GenerateDuePickups();
    }

    public override void ForceSetRound(int round)
    {
        // Past the last round nothing changes, but monsters already bought are still released.
        if (round > LastRound) return;
        m_Round = round;
        GenerateNextRound();
    }

    public override float GetCurHpRate(int mType) => mType == MonsterType.Ordinary
        ? (1 + m_Round * m_ChapterConfig.MonsterHpAdd) * m_ChapterBuff.MonsterHpRate
        : (1 + m_Round * m_ChapterConfig.BossHpAdd) * m_ChapterBuff.BossHpRate;

    public override float GetCurAtkRate(int mType, AttackKind fType)
    {
        var growth = (1 + m_Round * m_ChapterConfig.MonsterAttackAdd) * MathF.Pow(m_ChapterConfig.MonsterAttackK, m_Round);
        return growth * (fType, mType) switch
        {
            (AttackKind.Contact, MonsterType.Ordinary) => m_ChapterBuff.MonsterAttackRate,
            (AttackKind.Contact, _) => m_ChapterBuff.BossAttackRate,
            (_, MonsterType.Ordinary) => m_ChapterBuff.MonsterMagicRate,
            _ => m_ChapterBuff.BossMagicRate,
        };
    }

    /// <summary>What a monster costs in this round; 0 or less when it is not on offer.</summary>
    private protected abstract float GetCost(DRMonster monster);

    private protected virtual void OnRoundStart() { }

    private protected virtual void OnBossSpawned() { }

    private protected virtual void OnBossDead() => m_BossId = 0;

    /// <summary>An end of 0 leaves the window open.</summary>
    private protected bool IsRoundWithin(int start, int end) => start <= m_Round && (end == 0 || end >= m_Round);

    /// <summary>
    /// Deals one boss to each boss round, repeating the shuffled order: two bosses and five boss
    /// rounds give a, b, a, b, a.
    /// </summary>
    private void FillBossList()
    {
        var bosses = MonstersOfChapter.Where(row => row.Type == MonsterType.Boss).Select(row => row.Id).ToList();
        if (bosses.Count == 0) return;
        bosses.Shuffle();
        var bossRounds = m_ChapterConfig.BossRound.Count(round => round <= LastRound);
        for (var i = 0; i < bossRounds; i++) m_BossList.Add(bosses[i % bosses.Count]);
    }

    private void DoNextRound()
    {
        if (m_NeedsGenerateMonsters) ForceSetRound(m_Round + 1);
    }

    private void GenerateNextRound()
    {
        GameEntry.Event.Fire(this, GameEventId.OnNewGameRound);
        // Counted from the present tick, so a long boss fight doesn't make several rounds due at
        // once.
        m_NextGenerateMonsterTick = m_ChapterConfig.GenerateInterval * Const.FPS * IntervalRate + m_Tick;
        OnRoundStart();
        if (CheckBossData()) GameEntry.Event.Fire(this, GameEventId.OnNewBoss);
        else CreateMonsterData();
    }

    private bool CheckBossData()
    {
        // With the list used up or empty, a boss round becomes an ordinary one.
        if (!m_ChapterConfig.BossRound.Contains(m_Round) || m_BossIndex >= m_BossList.Count) return false;
        m_BossId = m_BossList[m_BossIndex++];
        GenerateRandomMonster(m_BossId, isBoss: true);
        OnBossSpawned();
        return true;
    }

    private void CreateMonsterData()
    {
        var affordable = MonstersOfChapter.Select(row => (row.Id, Cost: GetCost(row))).Where(offer => offer.Cost > 0).ToList();
        // A TotalPower of 100 and a PowerAddRate of 0.2 make 200 in round 5.
        var budget = m_ChapterConfig.TotalPower * (m_ChapterConfig.PowerAddRate * m_Round + 1);
        for (var bought = 0; bought < BattleLimits.BoughtInRound; bought++)
        {
            // An offer priced exactly at the budget goes too: with 100 to spend and a single offer
            // at 30, three are bought and 10 is lost.
            affordable.RemoveAll(offer => offer.Cost >= budget);
            if (affordable.Count == 0) return;
            var (id, cost) = Utils.GetRandomFromList(affordable);
            m_MonstersToGenerate[id] = m_MonstersToGenerate.GetValueOrDefault(id) + 1;
            budget -= cost;
        }
    }

    /// <summary>
    /// Releases at most one monster a call, emptying the first id before the next. Spent ids stay
    /// at 0, so one bought again keeps its place in the queue.
    /// </summary>
    private void ReleaseMonster()
    {
        for (var i = 0; i < m_MonstersToGenerate.Count; i++)
        {
            var (id, count) = m_MonstersToGenerate.GetAt(i);
            if (count == 0) continue;
            m_MonstersToGenerate.SetAt(i, count - 1);
            GenerateRandomMonster(id, isBoss: false);
            return;
        }
    }
}
