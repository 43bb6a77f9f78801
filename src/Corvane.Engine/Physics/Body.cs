namespace Corvane.Engine;

/// <summary>A collider as a physics step found it.</summary>
/// <param name="Depth">The world z of its node.</param>
/// <param name="Quiet">
/// How long after acting on a contact its listeners need no stay of it, as the least that any of them asks; infinite when
/// none hears stays.
/// </param>
internal readonly record struct Body(Collider Collider, long Life, Shape Shape, float Depth, TriggerListener[] Listeners, double Quiet)
{
    public Vector3 Position => new(Shape.Center, Depth);

    public static double QuietOf(TriggerListener[] listeners)
    {
        var quiet = double.PositiveInfinity;
        foreach (var listener in listeners)
        {
            if (listener.Stay is { } stay) quiet = Math.Min(quiet, stay.QuietAfterActing);
        }

        return quiet;
    }
}
