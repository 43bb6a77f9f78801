/*
 * Holds the numbers of one monster, which MonsterItem and its states change as it lives. The
 * constructor fixes health and base speed from the row, the run's difficulty and the chapter's
 * relief. After that OnUpdateState derives the speed, the energy gain and the shield from the
 * states in force.
 */
namespace Corvane;

/// <summary>A monster's numbers, scaled to the round in which it appears.</summary>
public sealed class MonsterItemData : EntityData
{
    public MonsterItemData(int entityId, int typeId, int mId, int mSId) : base(entityId, typeId)
    {
        var run = GameBase.Current;
        (Config, MonsterSerialId) = (Tables.Require<DRMonster>(mId), mSId);
        // The rate is read once, so later rounds do not strengthen a monster that is already out.
        Hp = HpMax = (Utils.IsInModeEndless() ? Config.EndlessHpMax : Config.HpMax) * run.GetCurHpRate(Config.Type);
        // Starts at 1 because MonsterItem takes 0 as the sign to cast EpZeroCast.
        EP = EPMax > 0 ? 1 : 0;
        // A row with exactly two speeds gives a random one between them; otherwise the first entry
        // counts, or 0 for an empty list.
        var speed = Config.Speed is [var slowest, var fastest] ? Rng.Range(slowest, fastest) : Config.Speed.EntryOrZero(0);
        Speed = InitSpeed = speed * (IsBoss ? run.m_ChapterBuff.BossSpeedRate : IsOrdinary ? run.m_ChapterBuff.MonsterSpeedRate : 1);
    }

    public int MonsterSerialId { get; }

    public int MonsterId => Config.Id;

    public DRMonster Config { get; }

    public bool IsOrdinary => Config.Type == MonsterType.Ordinary;

    public bool IsBoss => Config.Type == MonsterType.Boss;

    public float HpMax { get; }

    public float Hp { get; internal set; }

    public float Speed { get; private set; }

    /// <summary>The speed before its states have their say.</summary>
    public float InitSpeed { get; internal set; }

    public float EPAdd { get; private set; }

    public float EP { get; internal set; }

    public float EPMax => Config.EpMax;

    /// <summary>Hits that its shield will still absorb.</summary>
    public int BlockTime { get; internal set; }

    public int BlockTimeMax { get; private set; }

    public void AddHp(float num) => Hp = Math.Min(HpMax, Hp + num);

    public void OnUpdateState(StateManager states)
    {
        // Starts from InitSpeed each time, so repeated calls do not compound, and a new InitSpeed
        // shows only after the next call. A base of 2 with -30 gives 1.4; at -100 or below it
        // stands still instead of walking backwards.
        Speed = Math.Max(0, InitSpeed * (1 + states.GetProperty(Property.A_SpeedAddRate) / 100));
        EPAdd = states.GetProperty(Property.A_AddEp);
        var blocks = states.GetProperty(Property.A_BlockTime);
        // A shield partly used keeps its count when some other state changes: 3 hits left of 5
        // stay 3. Both numbers are taken anew only when no hits are left or the states give no
        // blocks, which clears them.
        if (blocks == 0 || BlockTime == 0) BlockTime = BlockTimeMax = (int)blocks;
    }
}
