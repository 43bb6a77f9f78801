using System.Collections;

namespace Corvane.Engine;

/// <summary>A piece of behaviour on a node. It takes part only in the phases of a frame whose method it overrides.</summary>
public abstract class Component
{
    internal PhaseSlots Slots;
    private bool m_IsAwake;
    private bool m_HasStarted;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null) SyncRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Lets a layout list a component where it lists children.</summary>
    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Runs <paramref name="steps"/> up to its first yield now and the rest in later frames, until the component is disabled.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutines() => World.Current.Routines.StopAll(this);

    public void Remove()
    {
        Enabled = false;
        Node.Forget(this);
        if (m_IsAwake) OnDestroy();
        m_IsAwake = false;
    }

    /// <summary>Once, when the node is first active.</summary>
    protected virtual void Awake() { }

    /// <summary>Once, before the first step or update.</summary>
    protected virtual void Start() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The physics step: once a frame, but not while the time scale is 0.</summary>
    protected internal virtual void Step() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    internal int RoutineCount { get; set; }

    /// <summary>A number that is new, and higher than any before, each time the component is enabled; 0 while it is not running.</summary>
    internal long Life { get; set; }

    internal void StartOnce()
    {
        if (m_HasStarted || !IsRunning) return;
        m_HasStarted = true;
        Start();
    }

    internal void SyncRunning()
    {
        if (Node.IsActive && !m_IsAwake)
        {
            m_IsAwake = true;
            Awake();
        }

        var running = Enabled && Node.IsActive;
        if (running == IsRunning) return;
        IsRunning = running;
        if (running)
        {
            World.Current.Enlist(this, needsStart: !m_HasStarted);
            OnEnable();
        }
        else
        {
            World.Current.Dismiss(this);
            StopRoutines();
            OnDisable();
        }
    }
}
