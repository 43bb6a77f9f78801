using System.Runtime.CompilerServices;

namespace Corvane.Modules;

/// <summary>The deferred event queue. An id is a value of any 32-bit enumeration.</summary>
public sealed class EventModule
{
    private readonly Dictionary<int, OrderedSet<Delegate>> m_Channels = [];
    private readonly Queue<(object? Sender, GameEventArgs Args)> m_Queue = [];
    private readonly Lock m_QueueLock = new();

    public EventModule() => Current = this;

    /// <summary>Like the world, a process has one queue at a time.</summary>
    internal static EventModule Current { get; private set; } = null!;

    /// <summary>Queues the event for the next drain. Safe from any thread.</summary>
    public void Fire(object? sender, GameEventArgs e)
    {
        lock (m_QueueLock) m_Queue.Enqueue((sender, e));
    }

    public void Subscribe<TId>(TId id, GameEventHandler handler) where TId : struct, Enum => Add(Channel(id), handler);

    public void Unsubscribe<TId>(TId id, GameEventHandler handler) where TId : struct, Enum => Remove(Channel(id), handler);

    /// <summary>Delivers everything in the order it was fired, including what the handlers fire.</summary>
    public void Update()
    {
        foreach (var handlers in m_Channels.Values) handlers.Compact();
        while (TryTake(out var next))
        {
            Deliver(next.Sender, next.Args);
            next.Args.Clear();
        }
    }

    internal static int Channel<TId>(TId id) where TId : struct, Enum => Unsafe.BitCast<TId, int>(id);

    internal void Add(int id, Delegate handler)
    {
        if (!HandlersOf(id).Add(Checked(handler))) throw new ModuleException($"Event '{id}' not allow duplicate handler.");
    }

    internal void Remove(int id, Delegate handler)
    {
        if (!HandlersOf(id).Remove(Checked(handler))) throw new ModuleException($"Event '{id}' not exists specified handler.");
    }

    private static Delegate Checked(Delegate? handler) => handler ?? throw new ModuleException("Event handler is invalid.");

    private OrderedSet<Delegate> HandlersOf(int id) => m_Channels.TryGetValue(id, out var handlers) ? handlers : m_Channels[id] = [];

    private bool TryTake(out (object? Sender, GameEventArgs Args) next)
    {
        lock (m_QueueLock) return m_Queue.TryDequeue(out next);
    }

    private void Deliver(object? sender, GameEventArgs e)
    {
        if (!m_Channels.TryGetValue(e.Id, out var handlers)) return;
        foreach (var handler in handlers)
        {
            if (handler is GameEventHandler full) full(sender, e);
            else ((Action)handler)();
        }
    }
}
