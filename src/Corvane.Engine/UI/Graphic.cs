namespace Corvane.Engine;

/// <summary>Something drawn on a canvas. On its own it draws nothing, which makes an invisible input blocker.</summary>
public class Graphic : Component, ITintable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from whatever lies behind it.</summary>
    public bool CatchesInput { get; set; }

    /// <summary>Filters the hits on a graphic that catches input.</summary>
    protected internal virtual bool Covers(Vector2 worldPoint) => Node.Covers(worldPoint);

    /// <summary>
    /// Adds its triangles to the brush's list, placed by <see cref="Brush.ToView"/> and coloured by <see
    /// cref="Brush.Tint"/>.
    /// </summary>
    protected internal virtual void Draw(in Brush brush) { }
}
