namespace Corvane;

/// <summary>
/// A kind of equipment: its names, its icon and the slot it is worn in. A piece is rolled from a kind: a boss's drop, the
/// prize wheel, the shop's mystery cards, the offline reward and the other prizes draw the kind with equal chances from all
/// rows, and the piece's rarity (1 to 5) is that of the prize. A piece has as many affixes as its rarity, drawn from
/// <see cref="DREquipAblility"/>. Three pieces of one type and rarity fuse into a piece of the next rarity
/// (<see cref="DREquipFusion"/>), and a piece breaks down into gold and materials (<see cref="DRBreakdown"/>). Its names are
/// strings, each with all four languages.
/// </summary>
/// <remarks>
/// The kind's id: 100 × (<see cref="Type"/> + 1) + 1 to 4, such as 101 to 104 for hats. A fusion, and the repair of a damaged
/// piece of a saved profile, roll one of those four ids of the type at random: a fifth kind, such as 105, never comes from
/// them, and when one of the four has no row they roll a kind of any type, drawn from all rows. The other prizes take any id.
/// </remarks>
public sealed class DREquipment : DataRow
{
    /// <summary>
    /// The key of its name at rarity 1, in strings/items.tsv, shown on its cell, on its details and in the shop. The
    /// details also name the rarity N with the string <c>TID_EQUIP_QUALITY_N</c> of strings/gear.tsv, and a material's details
    /// with <c>TID_EQUIP_QUALITY_1</c>: the bake refuses a table of equipment while one of the five is missing.
    /// </summary>
    public string Level_1 { get; init; } = "";

    /// <summary>The key of its name at rarity 2.</summary>
    public string Level_2 { get; init; } = "";

    /// <summary>The key of its name at rarity 3.</summary>
    public string Level_3 { get; init; } = "";

    /// <summary>The key of its name at rarity 4.</summary>
    public string Level_4 { get; init; } = "";

    /// <summary>The key of its name at rarity 5.</summary>
    public string Level_5 { get; init; } = "";

    /// <summary>
    /// The name of its icon, a drawing art/ui/Equip/NAME.svg, 96 × 96 like the others (the bake makes a picture of it at 1.5
    /// pixels a unit). A cell of the bag, of a prize or of the fusion screen fits it into 90 × 90 on the frame of its
    /// rarity; its details draw it at its own size, 1.5 times larger.
    /// </summary>
    public string Icon { get; init; } = "";

    /// <summary>
    /// The slot it is worn in, 0 to 7: a hat, a coat, a ring, shoes, the main hand, the other hand, gloves and an ornament,
    /// whose icon shows in the corner of its cell. The bake refuses any other value, on which a cell that shows the piece
    /// would fail.
    /// A hat, a coat, shoes and gloves take their first affix from the health pool, the others from the attack pool; fusing
    /// pieces of type t takes the material whose <see cref="DRItem"/> id is t + 1.
    /// </summary>
    public int Type { get; init; }

    public string NameKeyAt(int rarity) => this.GetPropValue<string>($"Level_{rarity}") ?? "";
}
