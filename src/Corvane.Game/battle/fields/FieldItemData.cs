namespace Corvane;

/// <summary>
/// What a magic field is shown with. Its position is the birth point, which never changes afterwards. One taken from the
/// spare ones goes back once its field is pooled, so whatever must outlive the field copies the numbers it needs.
/// </summary>
public abstract class FieldItemData : EntityData
{
    // Null for data made with new, which its maker may keep.
    private readonly Stack<FieldItemData>? m_Spare;

    private protected FieldItemData(
        int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId, float startAngle,
        float rotationAngle, float creationsPos)
        : base(entityId, typeId) =>
        Set(entityId, typeId, ownerId, parentId, magicfieldId, skillId, startAngle, rotationAngle, creationsPos);

    private protected FieldItemData(Stack<FieldItemData> spare) : base(0, 0) => m_Spare = spare;

    public int m_OwnerId { get; private set; }

    /// <summary>The world object that made the field.</summary>
    public int m_ParentId { get; private set; }

    /// <summary>The direction from the birth point in which the field starts.</summary>
    public float m_StartAngle { get; private set; }

    /// <summary>The facing that its creator gave it.</summary>
    public float m_RotationAngle { get; private set; }

    public int m_MagicfieldId { get; private set; }

    public int m_SkillId { get; private set; }

    /// <summary>How far from the birth point it starts, as a fraction of the skill's cast range.</summary>
    public float m_CreationsPos { get; private set; }

    /// <summary>Back to the spare ones, if it came from them; the field that showed it is pooled by now.</summary>
    internal void GiveBack() => m_Spare?.Push(this);

    private protected static TData Take<TData>(
        Stack<FieldItemData> spare, Func<Stack<FieldItemData>, TData> make, Vector3 position, int entityId, int typeId, int ownerId,
        int parentId, int magicfieldId, int skillId, float startAngle, float rotationAngle, float creationsPos)
        where TData : FieldItemData
    {
        var data = spare.TryPop(out var used) ? (TData)used : make(spare);
        data.Set(entityId, typeId, ownerId, parentId, magicfieldId, skillId, startAngle, rotationAngle, creationsPos);
        (data.Position, data.Rotation) = (position, 0);
        return data;
    }

    private void Set(
        int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId, float startAngle,
        float rotationAngle, float creationsPos)
    {
        (Id, TypeId, m_OwnerId, m_ParentId, m_MagicfieldId, m_SkillId) = (entityId, typeId, ownerId, parentId, magicfieldId, skillId);
        (m_StartAngle, m_RotationAngle, m_CreationsPos) = (startAngle, rotationAngle, creationsPos);
    }
}
