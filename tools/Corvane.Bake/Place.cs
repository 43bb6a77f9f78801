namespace Corvane.Bake;

/// <summary>A line of a source file.</summary>
public readonly record struct Place(string File, int Line)
{
    public override string ToString() => $"{File}({Line})";
}
