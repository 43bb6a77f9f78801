namespace Corvane.Modules;

/// <summary>An asset that is code: it builds a detached tree of nodes.</summary>
public sealed class Prefab(Func<Node> build)
{
    public Node Instantiate() => build();
}
