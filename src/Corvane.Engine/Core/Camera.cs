namespace Corvane.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height that it shows, in world units.</summary>
    public float OrthographicSize { get; set; } = World.ViewSize.Y / 2;

    /// <summary>The part of the world that it shows.</summary>
    public Rect Bounds => new(Node.Position.AsVector2() - World.ViewSize / Zoom / 2, World.ViewSize / Zoom);

    /// <summary>From the world to the view.</summary>
    public Matrix3x2 ViewMatrix => Matrix3x2.CreateTranslation(-Bounds.Min) * Matrix3x2.CreateScale(Zoom);

    private float Zoom => World.ViewSize.Y / (2 * OrthographicSize);

    public Vector2 WorldToView(Vector2 world) => (world - Bounds.Min) * Zoom;

    public Vector2 ViewToWorld(Vector2 view) => Bounds.Min + view / Zoom;
}
