using System.Collections;

namespace Corvane.Engine;

/// <summary>A piece of behaviour on a node. It takes part only in the phases of a frame whose method it overrides.</summary>
public abstract class Component
{
    internal PhaseSlots Slots;
    private bool m_IsAwake;
    private bool m_HasStarted;
    private bool m_IsRemoved;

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

    /// <summary>Runs <paramref name="steps"/> up to its first yield now and the rest later, until the component is disabled.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutines()
    {
        if (RoutineCount > 0) World.Current.Routines.StopAll(this);
    }

    public void Remove()
    {
        if (m_IsRemoved) return;
        m_IsRemoved = true;
        Node.Forget(this);
        Enabled = false;
        if (m_IsAwake) OnDestroy();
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

    /// <summary>True while it is on an active node, enabled or not.</summary>
    internal bool IsPresent => Node.IsActive && !m_IsRemoved;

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
        if (IsPresent && !m_IsAwake)
        {
            m_IsAwake = true;
            Awake();
        }

        // Also those that were started while it was not running, as in Awake.
        if (!IsPresent) StopRoutines();

        var running = Enabled && IsPresent;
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
