/*
 * Row by row from the top, three each: Fraction computes from these numbers.
 */
namespace Corvane.Engine;

public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
