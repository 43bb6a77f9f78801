namespace Corvane.Engine;

public class Button : Control, IBrushEffect
{
    private const float ReleaseSeconds = 0.14f;

    private bool m_IsHeld;
    private double m_ReleasedAt = double.NegativeInfinity;

    public event Action? Clicked;

    /// <summary>How far it sinks under a press; 1 for a backdrop that must stand still.</summary>
    public float PressScale { get; set; } = 0.93f;

    /// <summary>Whether it turns grey while it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    // Only the drawing shrinks: the hit area stays, and tweens keep the node's scale to themselves.
    Brush IBrushEffect.Apply(in Brush brush)
    {
        var recovered = m_IsHeld ? 0 : (float)(Time.RealSeconds - m_ReleasedAt) / ReleaseSeconds;
        var result = brush with { IsGrey = brush.IsGrey || (GreysOut && !Interactable) };
        if (recovered >= 1) return result;
        var sink = Matrix3x2.CreateScale(float.Lerp(PressScale, 1, recovered), Node.ToWorld(Node.Rect.Center));
        return result with { WorldToView = sink * brush.WorldToView };
    }

    protected internal override void OnPointerDown(Vector2 point) => Hold(true);

    protected internal override void OnPointerMove(Vector2 point, bool isOver) => Hold(isOver);

    protected internal override void OnPointerUp() => Hold(false);

    protected internal override void OnClick() => Clicked?.Invoke();

    private void Hold(bool held)
    {
        if (m_IsHeld && !held) m_ReleasedAt = Time.RealSeconds;
        m_IsHeld = held;
    }
}
