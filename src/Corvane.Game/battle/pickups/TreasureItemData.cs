namespace Corvane;

public sealed class TreasureItemData(int entityId, int typeId, int treasureId, bool isRecycle) : EntityData(entityId, typeId)
{
    public readonly DRTreasure cfg = Tables.Require<DRTreasure>(treasureId);

    public int TID => cfg.Id;

    /// <summary>It is taken away once the hero has left it far behind.</summary>
    public bool IsRecycle => isRecycle;
}
