namespace Corvane;

/// <summary>
/// One stay of a pooled world object on the field. Timers hold this and not the object: once the stay is over it answers with
/// the last placement, whatever the pool has made of the object since.
/// </summary>
public sealed class Life(int id, Node node)
{
    private Matrix3x2 m_LastMatrix;
    private Vector3 m_LastPosition;
    private float m_LastRotation;

    public int Id => id;

    public bool IsOver { get; private set; }

    public Vector3 Position => IsOver ? m_LastPosition : node.Position;

    public float Rotation => IsOver ? m_LastRotation : node.Rotation;

    /// <summary>The point at an offset in the object's own turned and scaled frame.</summary>
    public Vector2 ToWorld(Vector3 offset) => Vector2.Transform(offset.AsVector2(), IsOver ? m_LastMatrix : node.Matrix);

    internal void End() => (m_LastMatrix, m_LastPosition, m_LastRotation, IsOver) = (node.Matrix, node.Position, node.Rotation, true);
}
