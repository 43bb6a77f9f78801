namespace Corvane;

/// <summary>One piece of equipment. The three lists are parallel, with one entry for each ability.</summary>
public sealed class EquipData
{
    public const int MaxRare = 5;

    /// <summary>Unique within the inventory; 0 until the piece is added to it.</summary>
    public int Id;

    public List<string> AbilityKey = [];
    public List<int> AbilityNum = [];

    /// <summary>The skill that an ability is limited to; 0 for all skills.</summary>
    public List<int> TargetId = [];

    /// <summary>The rarity, and so the number of abilities.</summary>
    public int Rare;

    /// <summary>The slot that it is worn in.</summary>
    public int EType;

    /// <summary>Its row of the equipment table.</summary>
    public int EId;

    /// <summary>Seen by the player.</summary>
    public bool Check;

    /// <summary>The material that fusing pieces of this type takes.</summary>
    public int MaterialId => EType + 1;

    internal bool IsDamaged => TargetId.Count != AbilityKey.Count || TargetId.Count != AbilityNum.Count;

    public static EquipData FromJson(string text) => RecordJson.Read<EquipData>(text);

    public string ToJson() => RecordJson.Write(this);
}
