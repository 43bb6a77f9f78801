namespace Corvane;

/// <summary>
/// A lasting bonus bought on the talent page. An upgrade costs gold (<see cref="DRTalentLevel"/>), or a video once every three
/// hours, and raises by one level a talent drawn with equal chances from those below their <see cref="MaxLv"/>. The bonus
/// counts in every run, in the hero's totals as <see cref="DRAbility"/> explains for the bought talents. Its name and its text
/// are strings, each with all four languages.
/// </summary>
/// <remarks>
/// The talent's id, 1 to 9, which is also its place in the grid of three by three, row by row from the upper left. The
/// profile keeps nine levels, and the bake refuses another id: an upgrade that drew it would take the gold and raise nothing.
/// </remarks>
public sealed class DRTalent : DataRow
{
    /// <summary>
    /// The key of its name in strings/heroes.tsv, on its cell once it has a level (before, the cell shows "？") and on the
    /// result of its upgrade.
    /// </summary>
    public string Des { get; init; } = "";

    /// <summary>
    /// The name of its icon, a drawing art/ui/Talent/NAME.svg, 112 × 112 like the others (the bake makes a picture of it at
    /// 1.5 pixels a unit). It is drawn at its own size, 0.86 times as large on the grid, over the background of its grade:
    /// a grade is five levels, and the backgrounds go up to grade 6, level 30, as <see cref="MaxLv"/> says.
    /// </summary>
    public string Icon { get; init; } = "";

    /// <summary>
    /// Two entries: the bonus at level 1, and what each further level adds, in percent for a property whose name holds "Rate"
    /// (A_HpRecoverRate in hundredths of a percent, as in <see cref="DRAbility"/>). Any other count gives no bonus, and so
    /// does level 0. The result of an upgrade shows the bonus with a "%" whatever the property.
    /// </summary>
    public IReadOnlyList<float> GainPerLevel { get; init; } = [];

    /// <summary>
    /// Its highest level: at it, an upgrade no longer draws it. Its cell stands on the background of its grade, five levels
    /// each, and the backgrounds go up to grade 6: the pictures bg_talent_1 to bg_talent_6, 168 × 174, of the sheet
    /// art/ui/Talent/cells.svg. The bake refuses a MaxLv above 30 until a picture bg_talent_N is there for each grade up to it.
    /// </summary>
    public int MaxLv { get; init; }

    /// <summary>Unused: a grade is always five levels.</summary>
    public int LvsPerGrade { get; init; }

    /// <summary>
    /// The property it raises: the name of an A_ column of <see cref="DRAbility"/>, or A_E_AttackAddRate or A_E_HpMaxAddNum,
    /// as for an affix of <see cref="DREquipAblility"/>. Talents of the same property add up. The bake refuses a name that is none
    /// of these, which would add nothing.
    /// </summary>
    public string Effect { get; init; } = "";

    /// <summary>
    /// The key of the text that a tap on its cell shows once it has a level, in strings/heroes.tsv: <c>{0}</c> is its bonus
    /// at that level.
    /// </summary>
    public string Detail { get; init; } = "";
}
