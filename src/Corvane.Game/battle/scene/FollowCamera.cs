namespace Corvane;

/// <summary>Keeps the camera over its target.</summary>
public sealed class FollowCamera : Component
{
    public Node? targetNode
    {
        get;
        set
        {
            // Enabled anew, it steps after its target and so never lags a frame behind it.
            Enabled = false;
            field = value;
            Enabled = true;
        }
    }

    protected override void Step()
    {
        if (targetNode is not null) Node.LocalPosition = targetNode.Position.WithZ(Node.LocalPosition.Z);
    }
}
