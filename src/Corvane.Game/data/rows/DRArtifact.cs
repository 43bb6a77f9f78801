namespace Corvane;

/// <summary>
/// A bonus found in a run. Picking up an artifact box, a <see cref="DRTreasure"/> row whose <see cref="DRTreasure.AddEquip"/> is a rarity
/// (the chapter's <see cref="DRChapter.BoxRefresh"/> weighs the kinds of box), offers two artifacts of that rarity, drawn with
/// equal chances from those whose <see cref="BuffSkill"/> has a 0 or a skill that the hero holds: one for free, or both for a
/// video. One card shows when only one is left to draw, and none when none is. There is no limit: an artifact is offered again
/// after it was taken, and one taken twice counts twice. Its bonuses are added into the hero's totals as <see cref="DRAbility"/> explains,
/// for all skills or for one skill alone. Each bonus is an entry of <see cref="AbilityKey"/>, <see cref="AbilityNum"/> and
/// <see cref="BuffSkill"/>, which run side by side; an entry missing from any of the three would end the bonuses there, and
/// the bake refuses lists of different lengths. Its name
/// and the text of each bonus are strings, each with all four languages.
/// </summary>
/// <remarks>
/// The artifact's id. Any id will do: the box offers rows by their <see cref="Rare"/>, and the pause screen counts the
/// artifacts held by it.
/// </remarks>
public sealed class DRArtifact : DataRow
{
    /// <summary>
    /// The keys of its bonuses, separated by commas: names of the A_ columns of <see cref="DRAbility"/>, such as <c>A_AttackAddRate</c>.
    /// The text of each is the string of that name in strings/skills.tsv. The bake refuses a key that the hero's totals do not
    /// read, one without its string, and A_E_AttackAddRate and A_E_HpMaxAddNum, which count from equipment and talents alone.
    /// </summary>
    public string AbilityKey { get; init; } = "";

    /// <summary>The value of each bonus, in percent when its key holds "Rate" (10 is 10 %), as in <see cref="DRAbility"/>.</summary>
    public IReadOnlyList<int> AbilityNum { get; init; } = [];

    /// <summary>
    /// The skill that each bonus counts for, 0 for all skills and the hero: an empty cell is no 0, and an artifact without
    /// one is never offered. It is offered only when one of these is 0 or a skill that the hero holds; the card names the
    /// skill of a bonus for one skill.
    /// </summary>
    public IReadOnlyList<int> BuffSkill { get; init; } = [];

    /// <summary>
    /// Its rarity, the kind of box that offers it: the shipped boxes offer 1, 2 and 3, and another is never offered. 2 shows
    /// blue, 3 purple and any other green.
    /// </summary>
    public int Rare { get; init; }

    /// <summary>
    /// The name of its icon, a drawing art/ui/Artifact/NAME.svg, 112 × 112 like the others (the bake makes a picture of it at
    /// 1.5 pixels a unit). The card on offer draws it at its own size, 1.4 times larger; the tile of a held artifact, below
    /// the cards and on the pause screen, fits it into 72 × 72.
    /// </summary>
    public string Icon { get; init; } = "";

    /// <summary>
    /// The key of its name in strings/artifacts.tsv, shown on its card and on the pause screen. The card lists its first four
    /// bonuses below it.
    /// </summary>
    public string Key { get; init; } = "";
}
