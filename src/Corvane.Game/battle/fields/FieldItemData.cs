namespace Corvane;

/// <summary>What a magic field is shown with. Its position is the birth point, which never changes afterwards.</summary>
public abstract class FieldItemData(
    int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId, float startAngle,
    float rotationAngle, float creationsPos)
    : EntityData(entityId, typeId)
{
    public readonly int m_OwnerId = ownerId;

    /// <summary>The world object that made the field.</summary>
    public readonly int m_ParentId = parentId;

    /// <summary>The direction from the birth point in which the field starts.</summary>
    public readonly float m_StartAngle = startAngle;

    /// <summary>The facing that its creator gave it.</summary>
    public readonly float m_RotationAngle = rotationAngle;

    public readonly int m_MagicfieldId = magicfieldId;

    public readonly int m_SkillId = skillId;

    /// <summary>How far from the birth point it starts, as a fraction of the skill's cast range.</summary>
    public readonly float m_CreationsPos = creationsPos;
}
