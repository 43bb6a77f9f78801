namespace Corvane;

/// <summary>Makes its node a screen group's canvas.</summary>
public sealed class UGuiGroupHelper : Component
{
    public const int DepthFactor = 10000;

    public void SetDepth(int depth) => Node.GetOrAdd<Canvas>().SortingOrder = depth * DepthFactor;

    protected override void Awake() => UIExtension.StretchOverParent(Node);
}
