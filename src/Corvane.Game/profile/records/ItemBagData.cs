namespace Corvane;

/// <summary>The fusion materials, one for each equipment type.</summary>
public sealed class ItemBagData
{
    public const string Key = "ItemsInfo";

    private const int MaterialCount = Const.MaxEquips;

    /// <summary>In the order first received. An emptied stack stays.</summary>
    public List<ItemData> BagData = [];

    public void Init()
    {
        if (BagData.Count == 0) Save();
    }

    public void Save() => ProfileStore.Write(Key, this);

    public ItemData? GetItemDataByIndex(int index) => BagData.ElementAtOrDefault(index);

    public ItemData? GetItemDataById(int id) => BagData.FindLast(stack => stack.Id == id);

    public int GetCount(int id) => GetItemDataById(id)?.Num ?? 0;

    public void AddItemById(int id, int num)
    {
        if (GetItemDataById(id) is null) BagData.Add(new(id, 0));
        Change(id, num);
    }

    public void RemoveItemById(int id, int num) => Change(id, -num);

    public int GetRandomItemId() => Rng.Range(1, MaterialCount + 1);

    /// <summary>That many different materials; asking for more than there are gives a single one.</summary>
    public List<int> GetMultipleRandomItemIds(int count)
    {
        if (count > MaterialCount) return [GetRandomItemId()];
        var ids = Enumerable.Range(1, MaterialCount).ToList();
        ids.Shuffle();
        return [.. ids.Take(count)];
    }

    private void Change(int id, int delta)
    {
        foreach (var stack in BagData.Where(stack => stack.Id == id)) stack.Num += delta;
        Save();
    }
}
