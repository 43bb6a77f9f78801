namespace Corvane.Engine;

public enum JoystickMode
{
    /// <summary>The ring stays where it is.</summary>
    Fixed,

    /// <summary>The ring jumps to where the pointer goes down.</summary>
    Floating,
}
