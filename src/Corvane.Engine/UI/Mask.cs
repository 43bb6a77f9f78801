namespace Corvane.Engine;

/// <summary>Keeps drawing and hits inside its node's rectangle.</summary>
public sealed class Mask : Component, IBrushEffect
{
    Brush IBrushEffect.Apply(in Brush brush)
    {
        var area = Node.Rect.Transform(brush.ToView(Node));
        return brush with { Clip = brush.Clip?.Intersect(area) ?? area };
    }
}
