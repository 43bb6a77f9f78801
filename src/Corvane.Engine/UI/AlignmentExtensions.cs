namespace Corvane.Engine;

public static class AlignmentExtensions
{
    /// <summary>The point of a rectangle that it names, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Fraction(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
