namespace Corvane.Engine;

/// <summary>Draws the graphics below it in tree order. A nested canvas sorts on its own and is not clipped by the masks above it.</summary>
public sealed class Canvas : Component
{
    /// <summary>A higher order draws in front and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Set on a root canvas; nested ones use their root's. Without any, world and view are the same space.</summary>
    public Camera? Camera { get; set; }

    /// <summary>From the world to the view, for whatever lies below the canvases above <paramref name="node"/>.</summary>
    internal static Matrix3x2 ViewMatrixAt(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.TryGet<Canvas>()?.Camera is { } camera) return camera.ViewMatrix;
        }

        return Matrix3x2.Identity;
    }

    protected override void OnEnable() => World.Current.Canvases.Add(this);

    protected override void OnDisable() => World.Current.Canvases.Remove(this);
}
