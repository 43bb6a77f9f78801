namespace Corvane;

/// <summary>One entry for each row of the potion table.</summary>
public sealed class PotionBagData
{
    public const string Key = "PotionsInfo";

    public List<PotionData> BagData = [];

    /// <summary>Also takes in the rows that were added to the table since the bag was saved.</summary>
    public void Init()
    {
        var missing = Tables.Get<DRPotion>().Rows.Select(row => row.Id).Except(BagData.Select(potion => potion.Id)).ToList();
        BagData.AddRange(missing.Select(Untouched));
        if (missing.Count > 0) Save();
    }

    public void Save() => ProfileStore.Write(Key, this);

    /// <summary>The potions that the open chapters have unlocked, held or not.</summary>
    public List<PotionData> GetPotonsInBag()
    {
        var chapter = GameEntry.Avatar.BaseInfo.GetMaxChapter();
        return BagData.FindAll(potion => Tables.Row<DRPotion>(potion.Id)?.UnlockLevel <= chapter);
    }

    /// <summary>An unknown id gives an empty entry that is not in the bag.</summary>
    public PotionData GetPotionDataById(int id) => BagData.FindLast(potion => potion.Id == id) ?? Untouched(id);

    /// <summary>A negative number uses potions up.</summary>
    public void AddPotionById(int id, int delta) => Change(id, potion => potion.Num += delta);

    /// <summary>The caller minds the cap, <see cref="AvatarComponent.GetPotionMaxLv"/>.</summary>
    public void AddPotionLvById(int id) => Change(id, potion => potion.Lv++);

    private static PotionData Untouched(int id) => new() { Id = id, Lv = 1 };

    private void Change(int id, Action<PotionData> change)
    {
        BagData.FindAll(potion => potion.Id == id).ForEach(change);
        Save();
    }
}
