namespace Corvane.Engine;

/// <summary>Something drawn in one colour, which a tween can fade.</summary>
public interface ITintable
{
    Node Node { get; }

    Color Color { get; set; }
}
