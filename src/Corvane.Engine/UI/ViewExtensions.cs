namespace Corvane.Engine;

/// <summary>Between the nodes of a canvas and the view that the pointer moves in.</summary>
public static class ViewExtensions
{
    /// <summary>The upright box around the node, in the view.</summary>
    public static Rect ViewRect(this Node node) => node.Rect.Transform(node.Matrix * Canvas.ViewMatrixAt(node));

    public static Vector2 ViewToLocal(this Node node, Vector2 viewPoint) => node.ToLocal(node.ViewToWorld(viewPoint));

    /// <summary>Whether a point of the world lies in the node's rectangle. A node without area covers nothing.</summary>
    public static bool Covers(this Node node, Vector2 worldPoint) =>
        node.Size is { X: > 0, Y: > 0 }
        && Matrix3x2.Invert(node.Matrix, out var toLocal)
        && node.Rect.Contains(Vector2.Transform(worldPoint, toLocal));

    internal static Vector2 ViewToWorld(this Node node, Vector2 viewPoint)
    {
        Matrix3x2.Invert(Canvas.ViewMatrixAt(node), out var toWorld);
        return Vector2.Transform(viewPoint, toWorld);
    }
}
