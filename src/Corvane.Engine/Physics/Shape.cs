namespace Corvane.Engine;

/// <summary>A circle, or a box whose width runs along the unit vector <paramref name="Axis"/>, in the world.</summary>
/// <param name="Center">Its middle.</param>
/// <param name="Half">Half its width and height; a circle's radius twice.</param>
/// <param name="Axis">Zero for a circle.</param>
/// <param name="Reach">Half the size of the upright box around it.</param>
internal readonly record struct Shape(Vector2 Center, Vector2 Half, Vector2 Axis, Vector2 Reach)
{
    private bool IsCircle => Axis == Vector2.Zero;

    private Vector2 Across => new(-Axis.Y, Axis.X);

    public static Shape Circle(Vector2 center, float radius) => new(center, new(radius), Vector2.Zero, new(radius));

    public static Shape Box(Vector2 center, Vector2 size, Vector2 axis)
    {
        var (half, along) = (Vector2.Abs(size) / 2, Vector2.Abs(axis));
        return new(center, half, axis, along * half.X + new Vector2(along.Y, along.X) * half.Y);
    }

    public bool Overlaps(in Shape other)
    {
        var (gap, radii) = (other.Center - Center, Half.X + other.Half.X);
        return IsCircle && other.IsCircle ? gap.LengthSquared() <= radii * radii : OverlapsWithABox(other, gap);
    }

    private bool OverlapsWithABox(in Shape other, Vector2 gap)
    {
        if (!Vector2.LessThanOrEqualAll(Vector2.Abs(gap), Reach + other.Reach)) return false;
        return (IsCircle, other.IsCircle) switch
        {
            (false, true) => IsWithin(other.Half.X, gap),
            (true, false) => other.IsWithin(Half.X, gap),
            _ => !HasSeparatingSide(other, gap) && !other.HasSeparatingSide(this, gap),
        };
    }

    /// <summary>Whether the point at <paramref name="gap"/> from the box's centre lies that near to the box.</summary>
    private bool IsWithin(float distance, Vector2 gap) =>
        Vector2.Max(Project(gap) - Half, Vector2.Zero).LengthSquared() <= distance * distance;

    private bool HasSeparatingSide(in Shape box, Vector2 gap) =>
        Vector2.GreaterThanAny(Project(gap), Half + Project(box.Axis) * box.Half.X + Project(box.Across) * box.Half.Y);

    /// <summary>The lengths of a vector along the box's width and height.</summary>
    private Vector2 Project(Vector2 vector) => Vector2.Abs(new(Vector2.Dot(vector, Axis), Vector2.Dot(vector, Across)));
}
