namespace Corvane.Engine;

/// <summary>Something that catches the pointer over its node's rectangle. Points are in the view.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>True when it would answer the pointer: it runs, and neither it nor a group above it is locked.</summary>
    public bool IsUsable => IsRunning && Interactable && CanvasGroup.Inherited(Node) is { Interactable: true, BlocksInput: true };

    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>The pointer moved while it holds this control; <paramref name="isOver"/> says whether it is still on it.</summary>
    protected internal virtual void OnPointerMove(Vector2 point, bool isOver) { }

    /// <summary>The press is over, whether it was released, turned into a scroll or lost with the window's focus.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>The pointer went down and up on this control.</summary>
    protected internal virtual void OnClick() { }
}
