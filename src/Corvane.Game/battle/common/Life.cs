namespace Corvane;

/// <summary>
/// One stay of a pooled world object on the field. Timers hold this and not the object: once the stay is over it answers with
/// the last placement, whatever the pool has made of the object since.
/// </summary>
public sealed class Life(int id, Node node)
{
    private int m_Id = id;

    private Matrix3x2 m_LastMatrix;
    private Vector3 m_LastPosition;
    private float m_LastRotation;

    public int Id => m_Id;

    /// <summary>Once anyone outside the object has it, it may be kept past the stay, and the next stay needs a life of its own.</summary>
    internal bool IsHandedOut { get; set; }

    public bool IsOver { get; private set; }

    public Vector3 Position => IsOver ? m_LastPosition : node.Position;

    public float Rotation => IsOver ? m_LastRotation : node.Rotation;

    /// <summary>The point at an offset in the object's own turned and scaled frame.</summary>
    public Vector2 ToWorld(Vector3 offset) => Vector2.Transform(offset.AsVector2(), IsOver ? m_LastMatrix : node.Matrix);

    /// <summary>Starts the next stay in this object, which only the object itself has ever seen.</summary>
    internal void Renew(int id) => (m_Id, IsOver) = (id, false);

    internal void End() => (m_LastMatrix, m_LastPosition, m_LastRotation, IsOver) = (node.Matrix, node.Position, node.Rotation, true);
}
