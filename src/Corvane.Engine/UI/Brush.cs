namespace Corvane.Engine;

/// <summary>What a graphic draws with: the frame's list, and all that its parents add to its look.</summary>
public readonly record struct Brush(DrawList List, Matrix3x2 WorldToView, float Alpha, bool IsGrey = false, Rect? Clip = null)
{
    /// <summary>From a node's own frame to the view.</summary>
    public Matrix3x2 ToView(Node node) => node.Matrix * WorldToView;

    public Color Tint(Color color)
    {
        if (!IsGrey) return color.WithAlpha(color.A * Alpha);
        var light = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        return new(light, light, light, color.A * Alpha);
    }
}
