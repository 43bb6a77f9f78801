namespace Corvane;

/// <summary>
/// A keeper of rules on the hero or on a monster. It stays with the pooled object and starts afresh at each <see
/// cref="Init"/>.
/// </summary>
public abstract class BaseManager : Component
{
    protected Combatant m_OwnerEntity = null!;

    public virtual void Init(Combatant owner) => m_OwnerEntity = owner;
}
