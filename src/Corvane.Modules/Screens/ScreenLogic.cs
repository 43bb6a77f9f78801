namespace Corvane.Modules;

/// <summary>The behaviour of a screen, on its root node. One instance is opened and closed any number of times.</summary>
public abstract class ScreenLogic : Listener
{
    /// <summary>The number of the present opening.</summary>
    public int SerialId { get; internal set; }

    public string Address { get; internal set; } = "";

    /// <summary>Null while the screen is closed.</summary>
    public ScreenGroup? Group { get; internal set; }

    public bool IsOpen => Group is not null;

    /// <summary>A locked instance stays in the pool however long it is closed.</summary>
    public bool IsLocked { get; set; }

    internal bool IsInitialized { get; set; }

    internal bool PausesCovered { get; set; }

    internal bool IsPaused { get; set; }

    internal bool IsCovered { get; set; }

    /// <summary>When the pool may let the closed instance go.</summary>
    internal double ExpiresAt { get; set; } = double.PositiveInfinity;

    /// <summary>Once, before the first opening.</summary>
    protected internal virtual void OnInit(object? userData) { }

    /// <summary>The closed instance goes back to the pool.</summary>
    protected internal virtual void OnRecycle() { }

    protected internal virtual void OnOpen(object? userData) { }

    /// <summary>Not called when the application ends.</summary>
    protected internal virtual void OnClose() { }

    /// <summary>A screen above it in its group hides it and stops its updates.</summary>
    protected internal virtual void OnPause() { }

    protected internal virtual void OnResume() { }

    /// <summary>It is no longer the topmost of its group.</summary>
    protected internal virtual void OnCover() { }

    protected internal virtual void OnReveal() { }

    /// <summary>Every frame while it is open, also while the game is paused.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnDepthChanged(int groupDepth, int depthInGroup) { }
}
