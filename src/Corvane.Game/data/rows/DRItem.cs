namespace Corvane;

/// <summary>
/// A material, which fuses equipment (<see cref="DREquipFusion"/>): material t + 1 serves the pieces of
/// <see cref="DREquipment.Type"/> t. Materials come from bosses (the chapter's <see cref="DRChapter.StoneDrop"/>, two
/// materials drawn at random), from breaking pieces down, from the shop's mystery cards and from other prizes, drawn
/// with equal chances from ids 1 to 8 unless a prize names one. They show in the equipment page's bag, and a tap opens their details. Its
/// name and description are strings, each with all four languages.
/// </summary>
/// <remarks>
/// The material's id, 1 to 8: one for each type of equipment, and the only ids that are given. The fusion screen fails
/// without the row of the type's material, so the bake requires all eight.
/// </remarks>
public sealed class DRItem : DataRow
{
    /// <summary>
    /// Its icon, by its path under art/ui/ without the ending, such as <c>Item/moon_felt</c> for art/ui/Item/moon_felt.svg,
    /// 96 × 96 like the others (the bake makes a picture of it at 1.5 pixels a unit). A cell fits it into 90 × 90 on the
    /// material frame, its details into 116 × 116, and the fusion screen into 64 × 64 beside the count it takes.
    /// </summary>
    public string IconName { get; init; } = "";

    /// <summary>The key of its name in strings/items.tsv, on its details and under its cell where prizes are listed.</summary>
    public string Name { get; init; } = "";

    /// <summary>The key of its description in strings/items.tsv, on its details.</summary>
    public string Key { get; init; } = "";
}
