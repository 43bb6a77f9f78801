namespace Corvane;

/// <summary>What a world object is shown with.</summary>
public class EntityData(int id, int typeId)
{
    public int Id { get; private protected set; } = id;

    /// <summary>The row of the entity table that names its prefab.</summary>
    public int TypeId { get; private protected set; } = typeId;

    public Vector3 Position { get; set; }

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; set; }
}
