namespace Corvane.Engine;

/// <summary>A direction; as a number, the index of its coordinate in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
