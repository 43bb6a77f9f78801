namespace Corvane.Engine;

/// <summary>A stick pushed by a press anywhere on its node, or by the WASD and arrow keys.</summary>
public sealed class Joystick : Control
{
    private const float DeadZone = 0.08f;

    private Vector2? m_Pushed;
    private Vector2 m_RingHome;

    /// <summary>A child, whose half width is the knob's reach.</summary>
    public required Node Ring { get; init; }

    /// <summary>A child of the ring.</summary>
    public required Node Knob { get; init; }

    public JoystickMode Mode { get; set; }

    /// <summary>At most 1 long, y up.</summary>
    public Vector2 Direction => !IsRunning ? default : m_Pushed ?? World.Current.Input.KeyDirection;

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    private float Reach => Ring.Size.X / 2;

    protected internal override void OnPointerDown(Vector2 point)
    {
        m_RingHome = Ring.AnchoredPosition;
        if (Mode == JoystickMode.Floating) Ring.AnchoredPosition += Ring.ViewToLocal(point) - Ring.Rect.Center;
        OnPointerMove(point, isOver: true);
    }

    protected internal override void OnPointerMove(Vector2 point, bool isOver)
    {
        var push = (Ring.ViewToLocal(point) - Ring.Rect.Center) / Reach;
        m_Pushed = push.Length() < DeadZone ? Vector2.Zero : push / MathF.Max(1, push.Length());
    }

    protected internal override void OnPointerUp() => (m_Pushed, Ring.AnchoredPosition) = (null, m_RingHome);

    protected internal override void LateUpdate() => Knob.AnchoredPosition = Direction * Reach;
}
