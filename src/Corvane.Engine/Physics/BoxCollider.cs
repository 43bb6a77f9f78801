/*
 * Works out a box from the node's matrix at each read.
 */
namespace Corvane.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape WorldShape
    {
        get
        {
            ref readonly var matrix = ref Node.Matrix;
            var scale = ScaleOf(matrix);
            // A zero-length row would divide to NaN, so UnitX stands in.
            var axis = scale.X > 0 ? new Vector2(matrix.M11, matrix.M12) / scale.X : Vector2.UnitX;
            return Shape.Box(matrix.Translation, Size * scale, axis);
        }
    }
}
