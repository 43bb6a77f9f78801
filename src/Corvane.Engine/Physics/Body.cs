namespace Corvane.Engine;

/// <summary>A collider as a physics step found it.</summary>
internal readonly record struct Body(Collider Collider, long Life, Shape Shape, TriggerListener[] Listeners)
{
    /// <summary>False once the collider was disabled, even if its pool has shown it again since.</summary>
    public bool IsAlive => Collider.Life == Life;
}
