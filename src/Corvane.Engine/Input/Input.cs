namespace Corvane.Engine;

/// <summary>
/// The player's input. The host queues it, and the next frame plays it in the order it came. Points are in the view, y
/// up.
/// </summary>
public sealed class Input
{
    private readonly Queue<Event> m_Events = [];
    private readonly HashSet<Key> m_HeldKeys = [];
    private readonly World m_World;
    private readonly Pointer m_Pointer;
    private bool m_IsMiddleDown;

    internal Input(World world) => (m_World, m_Pointer) = (world, new(this));

    private enum Kind { Down, Move, Up, MiddleDown, MiddleUp, Wheel, KeyDown, KeyUp, Text, Composition, FocusGained, FocusLost }

    /// <summary>Also true for the one frame in which it went both down and up.</summary>
    public bool IsMiddleButtonHeld { get; private set; }

    /// <summary>Where text is being typed, for the input method's window; null while none is wanted.</summary>
    public Rect? TextArea => FocusedField?.Node.ViewRect();

    internal TextField? FocusedField
    {
        get;
        set
        {
            if (field != value) field?.Compose("");
            field = value;
        }
    }

    /// <summary>Where the steering keys point: a unit vector, or zero.</summary>
    internal Vector2 KeyDirection
    {
        get
        {
            var sum = new Vector2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));
            return sum == default ? sum : Vector2.Normalize(sum);
        }
    }

    public void PointerDown(Vector2 point, PointerButton button = PointerButton.Left) =>
        m_Events.Enqueue(new(button == PointerButton.Left ? Kind.Down : Kind.MiddleDown, point));

    public void PointerUp(Vector2 point, PointerButton button = PointerButton.Left) =>
        m_Events.Enqueue(new(button == PointerButton.Left ? Kind.Up : Kind.MiddleUp, point));

    public void PointerMove(Vector2 point) => m_Events.Enqueue(new(Kind.Move, point));

    public void Tap(Vector2 point)
    {
        PointerDown(point);
        PointerUp(point);
    }

    /// <summary>Positive notches roll away from the player, towards the start of a list.</summary>
    public void Wheel(Vector2 point, float notches) => m_Events.Enqueue(new(Kind.Wheel, point, notches));

    /// <summary>Also for each repeat of a held key.</summary>
    public void KeyDown(Key key) => m_Events.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => m_Events.Enqueue(new(Kind.KeyUp, Key: key));

    /// <summary>Finished text: typed, pasted or confirmed in the input method.</summary>
    public void Type(string text) => m_Events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>What the input method is still composing.</summary>
    public void Compose(string text) => m_Events.Enqueue(new(Kind.Composition, Text: text));

    public void Focus(bool hasFocus) => m_Events.Enqueue(new(hasFocus ? Kind.FocusGained : Kind.FocusLost));

    /// <summary>The node that a tap there would land on: that of the foremost control, or of a graphic that blocks it.</summary>
    public Node? HitTest(Vector2 viewPoint)
    {
        m_World.SettleLayouts();
        return m_World.Canvases.HitTest(viewPoint);
    }

    internal void Drain()
    {
        IsMiddleButtonHeld = m_IsMiddleDown;
        m_Pointer.DropUnusable();
        while (m_Events.TryDequeue(out var e)) Play(e);
    }

    private int Held(Key letter, Key arrow) => m_HeldKeys.Contains(letter) || m_HeldKeys.Contains(arrow) ? 1 : 0;

    private void Play(in Event e)
    {
        switch (e.Kind)
        {
            case Kind.Down: m_Pointer.Down(e.Point); break;
            case Kind.Move: m_Pointer.Move(e.Point); break;
            case Kind.Up: m_Pointer.Up(e.Point); break;
            case Kind.Wheel: m_Pointer.Wheel(e.Point, e.Notches); break;
            case Kind.MiddleDown: IsMiddleButtonHeld = m_IsMiddleDown = true; break;
            case Kind.MiddleUp: m_IsMiddleDown = false; break;
            case Kind.KeyDown when FocusedField is not null: FocusedField.Press(e.Key); break;
            case Kind.KeyDown: m_HeldKeys.Add(e.Key); break;
            case Kind.KeyUp: m_HeldKeys.Remove(e.Key); break;
            case Kind.Text: FocusedField?.Type(e.Text); break;
            case Kind.Composition: FocusedField?.Compose(e.Text); break;
            case Kind.FocusGained: m_World.SetFocus(true); break;
            case Kind.FocusLost: LoseFocus(); break;
        }
    }

    // The releases will go to another window, so everything is let go now.
    private void LoseFocus()
    {
        m_HeldKeys.Clear();
        m_IsMiddleDown = false;
        m_Pointer.Release();
        m_World.SetFocus(false);
    }

    private readonly record struct Event(Kind Kind, Vector2 Point = default, float Notches = 0, Key Key = default, string Text = "");
}
