namespace Corvane;

/// <summary>A number to show where a monster was hurt.</summary>
public sealed class DamageEvent(GameEventId eventId, Vector3 position, int number, int magicId, bool critical, int multiplier)
    : CommonGameEventArgs(eventId, 0)
{
    public readonly Vector3 m_damagePos = position;

    /// <summary><see cref="int.MaxValue"/> marks an instant kill.</summary>
    public readonly int m_damageNum = number;

    /// <summary>The field that hit; 0 for a state's damage.</summary>
    public readonly int m_magicId = magicId;

    /// <summary>The combo multiplier, or the number of monsters that a splash reached.</summary>
    public readonly int BetNum = multiplier;

    public readonly bool m_critical = critical;
}
