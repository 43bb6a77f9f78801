namespace Corvane;

/// <summary>Directions and angles of the battle. Angles are degrees counter-clockwise from the x axis.</summary>
internal static class Geometry
{
    private const float RadiansPerDegree = 0.017453292f;
    private const float Negligible = 1e-5f;

    public static float Cos(float degrees) => MathF.Cos(degrees * RadiansPerDegree);

    public static Vector3 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * RadiansPerDegree);
        return new(cos, sin, 0);
    }

    public static float Angle(this Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The unit vector; a zero vector stays zero.</summary>
    public static Vector3 Unit(this Vector3 vector) => vector.Length() is > Negligible and var length ? vector / length : default;

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>The unsigned angle, from 0 to 180.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    /// <summary>Not of unit length, and once in a long while zero.</summary>
    public static Vector3 RandomDirection() => new(Rng.Range(-100, 100), Rng.Range(-100, 100), 0);

    public static Vector3 RandomOnCircle() => Direction(Rng.Range(0f, 360f));

    public static Vector3 RandomInDisc() => RandomOnCircle() * MathF.Sqrt(Rng.Range(0f, 1f));

    /// <summary>A point of an upright oval band, drawn as a whole angle, then a whole radius across, then one along.</summary>
    public static Vector3 RandomOnOval((int Min, int Max) across, (int Min, int Max) along) =>
        Direction(Rng.Range(0, 360)) * new Vector3(Rng.Range(across.Min, across.Max), Rng.Range(along.Min, along.Max), 0);

    /// <summary>Carries the node round a pivot and turns it with the motion.</summary>
    public static void RotateAround(this Node node, Vector3 pivot, float degrees)
    {
        var (position, turn) = (node.Position, Direction(degrees));
        var arm = position - pivot;
        node.Position = new(pivot.X + arm.X * turn.X - arm.Y * turn.Y, pivot.Y + arm.X * turn.Y + arm.Y * turn.X, position.Z);
        node.Rotation += degrees;
    }
}
