namespace Corvane;

/// <summary>
/// A number to show where a monster was hurt. There is one for every hit, so once delivered it is used again: a handler reads
/// it at once, and keeps a <see cref="DamageHit"/> if it needs more.
/// </summary>
public sealed class DamageEvent : CommonGameEventArgs
{
    private static readonly Stack<DamageEvent> s_Spare = [];

    public DamageEvent(Vector3 position, int number, int magicId, bool critical, int multiplier)
        : base(GameEventId.OnShowDamage) => Hit = new(position, number, magicId, critical, multiplier);

    public DamageHit Hit { get; private set; }

    public Vector3 m_damagePos => Hit.Position;

    /// <summary><see cref="int.MaxValue"/> marks an instant kill.</summary>
    public int m_damageNum => Hit.Number;

    /// <summary>The field that hit; 0 for a state's damage.</summary>
    public int m_magicId => Hit.MagicId;

    /// <summary>The combo multiplier, or the number of monsters that a splash reached.</summary>
    public int BetNum => Hit.Multiplier;

    public bool m_critical => Hit.Critical;

    /// <summary>A spare one if there is, for the game's thread, which delivers the queue.</summary>
    public static DamageEvent Of(Vector3 position, int number, int magicId, bool critical, int multiplier) =>
        Of(new(position, number, magicId, critical, multiplier));

    public static DamageEvent Of(DamageHit hit)
    {
        var e = s_Spare.TryPop(out var spare) ? spare : new(hit.Position, hit.Number, hit.MagicId, hit.Critical, hit.Multiplier);
        e.Hit = hit;
        return e;
    }

    public override void Clear() => s_Spare.Push(this);
}
