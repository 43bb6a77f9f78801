namespace Corvane;

/// <summary>
/// A hero to play as: its look, its first skill and its levels (<see cref="DRSkinLevel"/>). Every row is listed, in table
/// order, on the heroes' tab of the equipment page, where a tap opens its screen: it is unlocked with the pieces of its first
/// level, raised with pieces and gold, and chosen. A run with it plays its clips, starts with its skill and counts the bonus
/// of its level. Its pieces lie in a chapter as <see cref="DRTreasure"/> rows that name it in
/// <see cref="DRTreasure.AddSkinPiece"/>, up to the chapter's <see cref="DRChapter.ChapterSkinRate"/>; a prize of pieces of a
/// rarity draws a skin of that rarity with equal chances. Its name is a string with all four languages.
/// </summary>
/// <remarks>
/// The skin's id. Its levels are the <see cref="DRSkinLevel"/> rows of this id × 100 + the level, and the bake refuses a skin
/// without that of level 1, on which its screen would fail. 301 and 302 are the epic skins whose pieces the menu offers from chapter 3,
/// the first of them that is still to be earned, with the pictures <c>Skin/Buyskin_BG_ID</c> and <c>Main/icon_Buyskin_ID</c>.
/// </remarks>
public sealed class DRSkin : DataRow
{
    /// <summary>
    /// Its magic type, 1 to 5: the level-up cards of that type are marked as suiting it. The bonus of its levels counts by
    /// <see cref="DRSkinLevel.MagicType"/> instead.
    /// </summary>
    public int MagicType { get; init; }

    /// <summary>
    /// 1: unlocked from the start, and the last such row is the skin that a new profile wears. A row added later reaches saved
    /// profiles too, and with 1 it becomes the skin they wear. The bake refuses a table with no row of 1, with which a new profile
    /// would wear no skin and its first run would fail.
    /// </summary>
    public int InitUnlocked { get; init; }

    /// <summary>
    /// The skill that the hero has, at level 1, from the start of each run with it, whatever its
    /// <see cref="DRSkill.UnlockLevel"/>. The skin's screen shows it with the icon of its <see cref="DRSkill.NormalUp"/>, and
    /// the bake refuses a skill without one; above an UnlockLevel of 90 it calls it the skin's own and shows its text too.
    /// </summary>
    public int StartSkill { get; init; }

    /// <summary>
    /// Its rarity, 1 to 3: the frame of its card and the ground of its screen (<c>Skin/skin_frame_0N</c> and
    /// <c>Skin/skin_detailedbtm_0N</c>, which no other value has, and the bake refuses a rarity without them), the
    /// chapter's quota that its pieces count against, and the prizes of pieces of a rarity, which draw among all skins when
    /// none has it.
    /// </summary>
    public int Rare { get; init; }

    /// <summary>
    /// The hero's drawing, art/heroes/NAME.svg, whose skeleton stands idle on its screen, on the equipment page and on the
    /// offline reward: 128 × 128 like the others, with the clips <c>idle</c> and <c>run</c>. The skeleton is drawn three times
    /// the drawing's size.
    /// </summary>
    public string IdleName { get; init; } = "";

    /// <summary>
    /// Its card in the list, a drawing art/ui/Skin/NAME.svg, 180 × 200 like the others (the bake makes a picture of it at 1.5
    /// pixels a unit), drawn at its own size in the frame of its rarity.
    /// </summary>
    public string IconName { get; init; } = "";

    /// <summary>
    /// The icon of its pieces, a drawing art/ui/Skin/NAME.svg, 96 × 96 like the others: at its own size in the cell of a prize,
    /// fitted into 96 × 96 as a piece flies to the hero in a run, into 72 × 72 on its screen and into 112 × 112 on the epic
    /// offer. A
    /// piece that lies on the field is its <see cref="DRTreasure"/> row's drawing.
    /// </summary>
    public string FragmentName { get; init; } = "";

    /// <summary>The key of its name in strings/heroes.tsv.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Description { get; init; } = "";

    /// <summary>Unused.</summary>
    public string From { get; init; } = "";

    /// <summary>
    /// The hero's drawing, art/heroes/NAME.svg, whose clips <c>idle</c> and <c>run</c> it plays in a battle, usually the same
    /// as <see cref="IdleName"/>.
    /// </summary>
    public string AnimName { get; init; } = "";
}
