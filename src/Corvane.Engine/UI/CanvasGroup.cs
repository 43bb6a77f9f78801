namespace Corvane.Engine;

/// <summary>Fades or locks everything on its node and below it.</summary>
public sealed class CanvasGroup : Component, IBrushEffect
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls still catch the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to whatever lies behind.</summary>
    public bool BlocksInput { get; set; } = true;

    public Tween FadeTo(float alpha, float seconds) => Node.Animate(() => Alpha, value => Alpha = value, alpha, seconds);

    Brush IBrushEffect.Apply(in Brush brush) => brush with { Alpha = brush.Alpha * Math.Clamp(Alpha, 0, 1) };

    /// <summary>What the groups on a node and above it come to together.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksInput) Inherited(Node? node)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node.TryGet<CanvasGroup>() is not { Enabled: true } group) continue;
            alpha *= Math.Clamp(group.Alpha, 0, 1);
            interactable &= group.Interactable;
            blocks &= group.BlocksInput;
        }

        return (alpha, interactable, blocks);
    }
}
