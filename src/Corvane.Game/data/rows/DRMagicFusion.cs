namespace Corvane;

/// <summary>
/// A recipe that fuses two of the hero's skills in a run. Once both are held at level 6, the top, and neither has been fused,
/// the hand of each level-up holds a fusion card as the first of its three. The fusion screen lists the hero's skills, lights
/// those that a ready recipe keeps, then, once one is chosen, its partners. Fusing gives the skill that stays the recipe's
/// ability and removes the other for the rest of the run; the skill that stayed is fused no more. Its name and its text are
/// strings, each with all four languages.
/// </summary>
/// <remarks>
/// The recipe's id; any id will do. Of two recipes of the same two skills, the first row counts.
/// </remarks>
public sealed class DRMagicFusion : DataRow
{
    /// <summary>The key of its name in strings/skills.tsv, the heading of the screen's text once both skills are chosen.</summary>
    public string Name { get; init; } = "";

    /// <summary>
    /// The skill that stays, chosen first: a hero's skill with a <see cref="DRSkill.NormalUp"/> and an id up to 1000, as the
    /// screen lists no other.
    /// </summary>
    public int SelectId { get; init; }

    /// <summary>
    /// The skill that is used up, chosen second: it is removed with its lasting fields, and not offered again in the run.
    /// </summary>
    public int FusionID { get; init; }

    /// <summary>
    /// The <see cref="DRAbility"/> that the skill that stays gains, a row of <see cref="DRAbility.Type"/> 1 such as one whose
    /// <see cref="DRAbility.CreationIdReplace"/> changes its fields; its icon shows as the recipe's result. 0 makes a recipe
    /// that can be chosen and changes nothing, and that stays ready.
    /// </summary>
    public int AbilityId { get; init; }

    /// <summary>The key of its text in strings/skills.tsv, below its name.</summary>
    public string Description { get; init; } = "";
}
