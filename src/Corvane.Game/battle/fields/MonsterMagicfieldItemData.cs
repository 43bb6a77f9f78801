/*
 * Carries the numbers for showing a monster's field, with a stack of spares apart from that of the
 * hero's fields. Take fills a used object afresh or makes a new one, and GiveBack puts it back for
 * the next call.
 */
namespace Corvane;

public sealed class MonsterMagicfieldItemData : FieldItemData
{
    /// <summary>
    /// Kept per class, since the shared Take casts what it pops to this type.
    /// </summary>
    private static readonly Stack<FieldItemData> s_Spare = [];

    public MonsterMagicfieldItemData(
        int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId,
        float startAngle = 0, float rotationAngle = 0, float creationsPos = 0)
        : base(entityId, typeId, ownerId, parentId, magicfieldId, skillId, startAngle, rotationAngle, creationsPos)
    {
    }

    /// <summary>
    /// Leaves the numbers empty; Take sets them all before handing the object out.
    /// </summary>
    private MonsterMagicfieldItemData(Stack<FieldItemData> spare) : base(spare) { }

    /// <summary>As new, from the spare ones: a crowd shows several fields each frame.</summary>
    public static MonsterMagicfieldItemData Take(
        Vector3 position, int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId,
        float startAngle = 0, float rotationAngle = 0, float creationsPos = 0) => Take(
        s_Spare, static spare => new MonsterMagicfieldItemData(spare), position, entityId, typeId, ownerId, parentId, magicfieldId, skillId,
        startAngle, rotationAngle, creationsPos);
}
