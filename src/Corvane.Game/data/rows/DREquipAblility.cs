namespace Corvane;

/// <summary>A pool of equipment affixes, one for each position.</summary>
public sealed class DREquipAblility : DataRow
{
    /// <summary>A property name; empty offers none in this position.</summary>
    public string Attribute_1 { get; init; } = "";

    /// <summary>"least,most[,skill]" for each rarity from this position up, separated by ";".</summary>
    public string Attribute_1_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_1_des { get; init; } = "";

    public string Attribute_2 { get; init; } = "";
    public string Attribute_2_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_2_des { get; init; } = "";

    public string Attribute_3 { get; init; } = "";
    public string Attribute_3_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_3_des { get; init; } = "";

    public string Attribute_4 { get; init; } = "";
    public string Attribute_4_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_4_des { get; init; } = "";

    public string Attribute_5 { get; init; } = "";
    public string Attribute_5_data { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Attribute_5_des { get; init; } = "";
}
