namespace Corvane.Engine;

/// <summary>Moves its content along one axis by drag, wheel and inertia. A drag may start on any control inside it.</summary>
public sealed class ScrollView : Control
{
    /// <summary>The share of its speed that coasting keeps from frame to frame.</summary>
    private const float Friction = 0.95f;
    private const float RestSpeed = 8;
    private const float WheelNotch = 110;
    private const float WheelEasing = 0.3f;

    private float m_Velocity;
    private float m_WheelDistance;
    private float m_DragPoint;
    private float m_DraggedThisFrame;
    private float m_ReportedOffset;

    /// <summary>Raised late in each frame in which <see cref="Offset"/> has changed.</summary>
    public event Action? Scrolled;

    public event Action? DragBegan;

    public event Action? Dragged;

    public event Action? DragEnded;

    /// <summary>The wheel turned by so many notches, positive towards the start.</summary>
    public event Action<float>? WheelTurned;

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>What moves. Its parent is the viewport.</summary>
    public Node Content { get => field ??= Node["Viewport/Content"]; set; }

    /// <summary>Lets the content go anywhere and leaves the wheel to <see cref="WheelTurned"/>, for an owner that snaps it.</summary>
    public bool Unrestricted { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content's top or left edge has moved past the viewport's.</summary>
    public float Offset
    {
        get => Axis == Axis.Vertical
            ? Content.LocalPosition.Y + Content.Rect.Max.Y - Viewport.Max.Y
            : Viewport.Min.X - Content.LocalPosition.X - Content.Rect.Min.X;
        set
        {
            var distance = (Unrestricted ? value : Math.Clamp(value, 0, MaxOffset)) - Offset;
            if (MathF.Abs(distance) > 0.001f) Content.AnchoredPosition += Forward * distance;
        }
    }

    public float MaxOffset => MathF.Max(0, (Content.Size - Viewport.Size)[(int)Axis]);

    private Rect Viewport => Content.Parent!.Rect;

    private Vector2 Forward => Axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>A scroll view with a masked "Viewport" and an empty "Viewport/Content" that hangs from its top or left edge.</summary>
    public static ScrollView Create(string name, Vector2 size, Axis axis = Axis.Vertical)
    {
        var content = axis == Axis.Vertical
            ? new Node("Content") { AnchorMin = new(0, 1), AnchorMax = Vector2.One, Pivot = new(0.5f, 1) }
            : new Node("Content") { AnchorMin = Vector2.Zero, AnchorMax = new(0, 1), Pivot = new(0, 0.5f) };
        var viewport = new Node("Viewport") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.With(content).Add<Mask>();
        return new Node(name) { SizeDelta = size }.With(viewport.Node).Add(new ScrollView { Axis = axis });
    }

    public void StopMovement() => (m_Velocity, m_WheelDistance) = (0, 0);

    public void ScrollToStart()
    {
        StopMovement();
        Offset = 0;
    }

    internal void BeginDrag(Vector2 point)
    {
        (IsDragging, m_DragPoint) = (true, Along(point));
        DragBegan?.Invoke();
    }

    internal void Drag(Vector2 point)
    {
        var distance = Along(point) - m_DragPoint;
        m_DragPoint += distance;
        m_DraggedThisFrame += distance;
        Offset += distance;
        Dragged?.Invoke();
    }

    internal void EndDrag()
    {
        (IsDragging, m_DraggedThisFrame) = (false, 0);
        DragEnded?.Invoke();
    }

    internal void Wheel(float notches)
    {
        if (!Unrestricted) (m_Velocity, m_WheelDistance) = (0, m_WheelDistance - notches * WheelNotch);
        WheelTurned?.Invoke(notches);
    }

    protected override void OnDisable() => StopMovement();

    protected internal override void LateUpdate()
    {
        if (IsDragging) (m_Velocity, m_DraggedThisFrame) = (float.Lerp(m_Velocity, m_DraggedThisFrame / Time.Step, 0.4f), 0);
        else Coast();

        if (Offset == m_ReportedOffset) return;
        m_ReportedOffset = Offset;
        Scrolled?.Invoke();
    }

    // Runs at rest too: that pulls content back into view after it has shrunk.
    private void Coast()
    {
        var wheelStep = MathF.Abs(m_WheelDistance) < 1 ? m_WheelDistance : m_WheelDistance * WheelEasing;
        var target = Offset + m_Velocity * Time.Step + wheelStep;
        m_WheelDistance -= wheelStep;
        m_Velocity = MathF.Abs(m_Velocity) < RestSpeed ? 0 : m_Velocity * Friction;
        Offset = target;
        if (MathF.Abs(Offset - target) > 0.01f) StopMovement();
    }

    private float Along(Vector2 viewPoint) => Vector2.Dot(Content.Parent!.ViewToLocal(viewPoint), Forward);
}
