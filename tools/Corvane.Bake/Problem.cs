namespace Corvane.Bake;

/// <summary>A fault in the content. It prints in the form that builds and editors take for an error.</summary>
public sealed record Problem(Place Place, string Reason)
{
    public override string ToString() => $"{Place}: error : {Reason}";
}
