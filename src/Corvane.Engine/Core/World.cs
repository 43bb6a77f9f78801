namespace Corvane.Engine;

/// <summary>The scene tree and the frame that drives it. A process has one world at a time.</summary>
public sealed partial class World : IDisposable
{
    private readonly Phase m_Steps = new(0, nameof(Component.Step), static c => c.Step());
    private readonly Phase m_Updates = new(1, nameof(Component.Update), static c => c.Update());
    private readonly Phase m_LateUpdates = new(2, nameof(Component.LateUpdate), static c => c.LateUpdate());
    private readonly Queue<Component> m_Unstarted = [];
    private long m_LastLife;

    public World(int seed = 0)
    {
        Current = this;
        Random = new(seed);
    }

    public static World Current { get; private set; } = null!;

    /// <summary>What the player sees, in interface units: pointer positions have their origin at its lower left corner.</summary>
    public static Vector2 ViewSize { get; } = new(720, 1280);

    /// <summary>Runs after the physics step and before the components' updates.</summary>
    public event Action? Updating;

    /// <summary>Runs last in a frame.</summary>
    public event Action? FrameEnded;

    public Node Root { get; } = Node.CreateRoot();

    /// <summary>Pixels to an interface unit on the display, so that glyphs can be drawn sharp.</summary>
    public float PixelDensity { get; set; } = 1;

    public Physics Physics { get; } = new();

    public Mixer Mixer { get; } = new();

    internal long FrameCount { get; private set; }

    internal double GameSeconds { get; private set; }

    internal float TimeScale { get; set; } = 1;

    internal Random Random { get; }

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Advances everything by one sixtieth of a second.</summary>
    public void RunFrame()
    {
        FrameCount++;
        GameSeconds += TimeScale / (double)Time.FramesPerSecond;
        Input.Drain();
        if (TimeScale > 0) StepPhysics();

        StartPending();
        Updating?.Invoke();
        Run(m_Updates);
        Routines.Resume(RoutinePhase.Update);
        Tweens.Update();

        SettleLayouts();
        Run(m_LateUpdates);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Mixer.OnFrame();
        FrameEnded?.Invoke();
    }

    public void Dispose()
    {
        Root.DestroyChildren();
        Tweens.KillAll();
    }

    internal void Enlist(Component component, bool needsStart)
    {
        component.Life = ++m_LastLife;
        if (needsStart) m_Unstarted.Enqueue(component);
        m_Steps.Add(component);
        m_Updates.Add(component);
        m_LateUpdates.Add(component);
    }

    internal void Dismiss(Component component)
    {
        component.Life = 0;
        if (component is Collider collider) Physics.Dismiss(collider);
        m_Steps.Remove(component);
        m_Updates.Remove(component);
        m_LateUpdates.Remove(component);
    }

    private void StepPhysics()
    {
        Run(m_Steps);
        Physics.Step();
    }

    private void Run(Phase phase)
    {
        StartPending();
        phase.Run();
    }

    private void StartPending()
    {
        while (m_Unstarted.TryDequeue(out var component)) component.StartOnce();
    }
}
