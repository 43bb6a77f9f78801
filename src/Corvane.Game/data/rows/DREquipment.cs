namespace Corvane;

/// <summary>A kind of equipment.</summary>
public sealed class DREquipment : DataRow
{
    /// <summary>The string key of its name at rarity 1, and so on.</summary>
    public string Level_1 { get; init; } = "";

    public string Level_2 { get; init; } = "";
    public string Level_3 { get; init; } = "";
    public string Level_4 { get; init; } = "";
    public string Level_5 { get; init; } = "";
    public string Icon { get; init; } = "";

    /// <summary>The slot, 0 to 7.</summary>
    public int Type { get; init; }

    public string NameKeyAt(int rarity) => this.GetPropValue<string>($"Level_{rarity}") ?? "";
}
