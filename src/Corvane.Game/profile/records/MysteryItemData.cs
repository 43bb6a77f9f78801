namespace Corvane;

/// <summary>One mystery card.</summary>
public sealed class MysteryItemData
{
    /// <summary>A <see cref="RewardKind"/>: gold, equipment or material.</summary>
    public int Type;

    public int Count;
    public EquipData? Equip;

    /// <summary>1 once claimed.</summary>
    public int Claimed;

    /// <summary>The material of a material card.</summary>
    public int Item;

    /// <summary>Draws the card from the rows that the open chapters have unlocked; false when there is none.</summary>
    public bool Init()
    {
        var avatar = GameEntry.Avatar;
        var pool = Tables.Get<DRMysteryBox>().Rows.Where(row => row.RewardUnlock <= avatar.BaseInfo.GetMaxChapter()).ToList();
        if (pool.Count == 0) return false;

        var reward = pool[Utils.WeightingChoice(pool.ConvertAll(row => (float)row.RewardRate))].RewardItem;
        (Type, Count, Claimed) = (reward[0], reward[2], 0);
        switch (Type)
        {
            case RewardKind.Gold:
                Count = Scaled(Count, avatar.LevelRow?.MysteryBox);
                break;
            case RewardKind.Equip:
                (Count, Equip) = (1, avatar.EquipInfo.GenerateRandomEquipData(reward[1]));
                break;
            case RewardKind.Material:
                (Count, Item) = (Scaled(Count, avatar.LevelRow?.MysteryStone), avatar.ItemBag.GetRandomItemId());
                break;
        }

        return true;
    }

    private static int Scaled(int count, IReadOnlyList<float>? factors) =>
        factors is [var low, var high] ? (int)(Rng.Range(low, high) * count) : count;
}
