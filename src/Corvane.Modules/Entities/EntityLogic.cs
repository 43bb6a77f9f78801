namespace Corvane.Modules;

/// <summary>The behaviour of a world object, on its root node. One instance lives many lives, each under a new id.</summary>
public abstract class EntityLogic : Listener
{
    /// <summary>The id of the present life, or of the last one while it is hidden.</summary>
    public int Id { get; internal set; }

    public bool IsShown { get; internal set; }

    public EntityGroup Group { get; internal set; } = null!;

    /// <summary>Where it waits while it is hidden; null until it is first shown.</summary>
    internal Stack<EntityLogic>? Pool { get; set; }

    /// <summary>Once, before the first life.</summary>
    protected internal virtual void OnInit(object? userData) { }

    /// <summary>The hidden instance goes back to the pool, in the first update after it was hidden.</summary>
    protected internal virtual void OnRecycle() { }

    protected internal virtual void OnShow(object? userData) { }

    /// <summary>Not called when the application ends.</summary>
    protected internal virtual void OnHide() { }

    /// <summary>Every frame while it is shown, also while the game is paused.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
