namespace Corvane;

/// <summary>
/// A keeper of rules on the hero or on a monster. It stays with the pooled object and starts afresh at each <see
/// cref="Init"/>.
/// </summary>
public abstract class BaseManager : Component
{
    protected Combatant m_OwnerEntity = null!;

    /// <summary>How often the bonuses that it holds have changed; it only ever grows.</summary>
    public int Changes { get; private set; }

    public virtual void Init(Combatant owner)
    {
        m_OwnerEntity = owner;
        NoteChange();
    }

    protected void NoteChange() => Changes++;
}
