namespace Corvane;

public sealed class MagicfieldItemData(
    int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId,
    float startAngle = 0, float rotationAngle = 0, float creationsPos = 0)
    : FieldItemData(entityId, typeId, ownerId, parentId, magicfieldId, skillId, startAngle, rotationAngle, creationsPos);
