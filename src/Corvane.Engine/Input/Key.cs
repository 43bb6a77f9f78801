namespace Corvane.Engine;

/// <summary>The keys that the engine knows. The letters name places on the keyboard, whatever its layout.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Left,
    Down,
    Right,
    Backspace,
    Delete,
    Home,
    End,
    Enter,
    Escape,
}
