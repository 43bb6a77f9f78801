namespace Corvane.Modules;

/// <summary>What travels on the event queue. A handler may keep it only if its class says nothing against that.</summary>
public abstract class GameEventArgs
{
    /// <summary>The channel that it is delivered on.</summary>
    public abstract int Id { get; }

    /// <summary>Called when the last handler has run.</summary>
    public virtual void Clear() { }
}
