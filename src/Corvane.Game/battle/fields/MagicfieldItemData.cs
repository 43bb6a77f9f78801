/*
 * Carries the numbers for showing a hero's field, drawn from a stack of used objects. Take reuses
 * one or makes one tied to that stack, and GiveBack returns it there.
 */
namespace Corvane;

public sealed class MagicfieldItemData : FieldItemData
{
    /// <summary>
    /// Must hold this type only, because the shared Take casts whatever it pops to it.
    /// </summary>
    private static readonly Stack<FieldItemData> s_Spare = [];

    /// <summary>
    /// Data made this way has no stack, so GiveBack leaves it alone.
    /// </summary>
    public MagicfieldItemData(
        int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId,
        float startAngle = 0, float rotationAngle = 0, float creationsPos = 0)
        : base(entityId, typeId, ownerId, parentId, magicfieldId, skillId, startAngle, rotationAngle, creationsPos)
    {
    }

    private MagicfieldItemData(Stack<FieldItemData> spare) : base(spare) { }

    /// <summary>As new, from the spare ones: a crowd shows several fields each frame.</summary>
    public static MagicfieldItemData Take(
        Vector3 position, int entityId, int typeId, int ownerId, int parentId, int magicfieldId, int skillId,
        float startAngle = 0, float rotationAngle = 0, float creationsPos = 0) => Take(
        s_Spare, static spare => new MagicfieldItemData(spare), position, entityId, typeId, ownerId, parentId, magicfieldId, skillId,
        startAngle, rotationAngle, creationsPos);
}
