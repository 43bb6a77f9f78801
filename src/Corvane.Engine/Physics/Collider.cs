namespace Corvane.Engine;

/// <summary>A trigger shape centred on its node, on the node's <see cref="Node.Layer"/>. It scales and turns with the node.</summary>
public abstract class Collider : Component
{
    /// <summary>Whose shape this is, for callbacks that come too often to search the node each time.</summary>
    public Component? Owner { get; set; }

    /// <summary>New, and higher than any before, each time it is enabled: what it touches can tell one life from the next by it.</summary>
    public long Serial => Life;

    /// <summary>Where the last physics step filed it.</summary>
    internal (LayerGrid? Grid, int Index) Body { get; set; }

    internal abstract Shape WorldShape { get; }

    protected override void OnEnable() => World.Current.Physics.Colliders.Add(this);

    private protected static Vector2 ScaleOf(in Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
}
