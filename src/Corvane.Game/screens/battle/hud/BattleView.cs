namespace Corvane;

internal static class BattleView
{
    /// <summary>Puts a node of a screen over the place where the battle camera shows a point of the field.</summary>
    public static void MoveOver(this Node node, Vector3 point)
    {
        if (World.Current.MainCamera is not { } camera || node.Parent is not { } parent) return;
        node.LocalPosition = new(parent.ViewToLocal(camera.WorldToView(point.AsVector2())), 0);
    }
}
