namespace Corvane;

/// <summary>One cycle of the prize wheel. Times are seconds of network time.</summary>
public sealed class TurntableData
{
    public const string Key = "TurntableInfo";
    public const int SlotCount = 8;
    public const int CycleSeconds = 3 * 24 * 3600;

    public int StartTime;

    /// <summary>By slot: 0 open, 1 won in this cycle.</summary>
    public List<int> Record = [];

    /// <summary>The piece of each equipment slot, in the table's order.</summary>
    public List<EquipData> Equip = [];

    public int EndTime;

    /// <summary>When the next video spin is allowed.</summary>
    public int NextTime;

    /// <summary>The material of each slot that leaves it to chance, in the table's order.</summary>
    public List<int> ItemId = [];

    public void Save() => ProfileStore.Write(Key, this);
}
