namespace Corvane.Playtest;

/// <summary>A place that hurts, or is about to.</summary>
/// <param name="Shape">Its outline.</param>
/// <param name="Center">Where it is now.</param>
/// <param name="Half">Half a box's length and width; otherwise the radius and, for a fan, the degrees to each side.</param>
/// <param name="Facing">The direction of a box's length or of a fan's middle.</param>
/// <param name="Threat">How much it is feared; a common monster is 1.</param>
internal readonly record struct Hazard(ColliderShape Shape, Vector2 Center, Vector2 Half, Vector2 Facing, float Threat)
{
    private const float RingHalfWidth = 30;

    public Vector2 Velocity { get; init; }

    /// <summary>It is coming for the hero, and will turn when the hero does.</summary>
    public bool Chases { get; init; }

    /// <summary>How far a point will lie outside it in so many seconds; negative inside.</summary>
    public float Clearance(Vector2 point, float seconds)
    {
        var gap = point - Center - Velocity * seconds;
        var distance = gap.Length();
        if (Chases) distance = (distance + Math.Max(0, (point - Center).Length() - Velocity.Length() * seconds)) / 2;
        var local = new Vector2(Vector2.Dot(gap, Facing), Math.Abs(gap.X * Facing.Y - gap.Y * Facing.X));
        return Shape switch
        {
            ColliderShape.Box => Math.Max(Math.Abs(local.X) - Half.X, local.Y - Half.Y),
            ColliderShape.Ring => Math.Abs(distance - Half.X) - RingHalfWidth,
            ColliderShape.Fan => Math.Max(distance - Half.X, distance * (MathF.Atan2(local.Y, local.X) - float.DegreesToRadians(Half.Y))),
            _ => distance - Half.X,
        };
    }
}
