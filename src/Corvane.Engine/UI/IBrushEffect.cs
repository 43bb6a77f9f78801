namespace Corvane.Engine;

/// <summary>Changes how its node and everything below it is drawn.</summary>
internal interface IBrushEffect
{
    Brush Apply(in Brush brush);
}
