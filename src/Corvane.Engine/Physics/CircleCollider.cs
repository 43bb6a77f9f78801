namespace Corvane.Engine;

/// <summary>A circle. Under an uneven scale it stays one, and takes the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 1;

    internal override Shape WorldShape
    {
        get
        {
            ref readonly var matrix = ref Node.Matrix;
            var scale = ScaleOf(matrix);
            return Shape.Circle(matrix.Translation, Radius * Math.Max(scale.X, scale.Y));
        }
    }
}
