namespace Corvane.Engine;

/// <summary>Turns the left button's downs, moves and ups into presses, clicks and scrolls.</summary>
internal sealed class Pointer(Input input)
{
    /// <summary>How far a press inside a scroll view may wander and still be a click.</summary>
    private const float DragThreshold = 12;

    private Control? m_Pressed;
    private ScrollView? m_Scroll;
    private Vector2 m_DownAt;

    public void Down(Vector2 point)
    {
        Release();
        var hit = input.HitTest(point);
        if (hit != input.FocusedField?.Node) input.FocusedField = null;
        (m_Pressed, m_Scroll, m_DownAt) = (Usable(hit?.TryGet<Control>()), ScrollAround(hit), point);
        m_Scroll?.StopMovement();
        m_Pressed?.OnPointerDown(point);
    }

    public void Move(Vector2 point)
    {
        if (m_Scroll is { IsDragging: false } && Vector2.Distance(point, m_DownAt) > DragThreshold)
        {
            ReleaseControl();
            m_Scroll.BeginDrag(m_DownAt);
        }

        if (m_Scroll is { IsDragging: true }) m_Scroll.Drag(point);
        m_Pressed?.OnPointerMove(point, m_Pressed.Node.ViewRect().Contains(point));
    }

    public void Up(Vector2 point)
    {
        Move(point);
        var pressed = m_Pressed;
        Release();
        if (pressed is { IsUsable: true } && input.HitTest(point) == pressed.Node) pressed.OnClick();
    }

    public void Wheel(Vector2 point, float notches) => ScrollAround(input.HitTest(point))?.Wheel(notches);

    /// <summary>Ends the press without a click.</summary>
    public void Release()
    {
        ReleaseControl();
        var scroll = m_Scroll;
        m_Scroll = null;
        if (scroll is { IsDragging: true }) scroll.EndDrag();
    }

    /// <summary>Lets go of what was hidden or locked while it was held.</summary>
    public void DropUnusable()
    {
        if (m_Scroll is { IsUsable: false }) Release();
        if (m_Pressed is { IsUsable: false }) ReleaseControl();
    }

    private static T? Usable<T>(T? control) where T : Control => control is { IsUsable: true } ? control : null;

    private static ScrollView? ScrollAround(Node? node) => Usable(node?.GetInParents<ScrollView>());

    private void ReleaseControl()
    {
        m_Pressed?.OnPointerUp();
        m_Pressed = null;
    }
}
