namespace Corvane.Modules;

/// <summary>
/// A component that remembers what it subscribed to, so that nobody writes the list a second time to undo it.
/// A screen stops listening when it closes, a world object when it is hidden, a procedure when it is left,
/// and anything else when it is destroyed.
/// </summary>
public abstract class Listener : Component
{
    private readonly EventModule m_Events = EventModule.Current;
    private readonly List<(int Id, Delegate Handler)> m_Subscriptions = [];

    public void Listen<TId>(TId id, GameEventHandler handler) where TId : struct, Enum => Remember(EventModule.Channel(id), handler);

    /// <summary>For a handler that needs neither the sender nor the event.</summary>
    public void Listen<TId>(TId id, Action handler) where TId : struct, Enum => Remember(EventModule.Channel(id), handler);

    public void StopListening()
    {
        foreach (var (id, handler) in m_Subscriptions) m_Events.Remove(id, handler);
        m_Subscriptions.Clear();
    }

    protected override void OnDestroy() => StopListening();

    private void Remember(int id, Delegate handler)
    {
        m_Events.Add(id, handler);
        m_Subscriptions.Add((id, handler));
    }
}
