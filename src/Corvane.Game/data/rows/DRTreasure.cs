namespace Corvane;

/// <summary>
/// A pickup, which the hero takes by touch. The run drops the ids that its rules name: the experience balls 1, 2 and 3
/// (small, medium, large) every <see cref="DRChapter.BallCd"/> seconds, the heart 5 by <see cref="DRChapter.HeartAdd"/>,
/// and the artifact box 6 + i by the weight of entry i of <see cref="DRChapter.BoxRefresh"/>; a skin piece is a row of any
/// id with a <see cref="SpecialType"/>, drawn at random among those of its rarity. A drawn id without a row drops nothing.
/// A pickup lies anywhere in a bounded field; on a field without bounds it lies some way from the hero, and one that is
/// more than 1500 units from the hero at one of its checks, every ten seconds, is taken away, whatever it was, and a small
/// ball is owed in its place. A picture is <c>art/pickups/NAME.svg</c>, whose width and height are its size in world units
/// at one pixel to a unit, drawn × <see cref="Scale"/>. Pickups have no strings.
/// </summary>
/// <remarks>
/// The pickup's id: 1 to 3 the experience balls, which the hero's A_Blackhole pulls, 5 the heart and 6 on the artifact
/// boxes, as the summary says; a skin piece may have any other id. A larger id draws in front.
/// </remarks>
public sealed class DRTreasure : DataRow
{
    /// <summary>
    /// Its picture, a drawing in art/pickups/. When <see cref="Animator"/> is 1, the name of a hero's drawing in
    /// art/heroes/, whose <c>idle</c> clip it plays at seven tenths of its opacity; only the drawings that a
    /// <see cref="DRSkin.AnimName"/> names are loaded for the battle, and another one shows nothing.
    /// </summary>
    public string Prefab { get; init; } = "";

    /// <summary>The radius within which the hero takes it, × <see cref="Scale"/>.</summary>
    public float Size { get; init; }

    /// <summary>Experience for the hero, × the run's <see cref="DRChapterBuff.ExpAddRate"/>; 0 none.</summary>
    public int AddMp { get; init; }

    /// <summary>Unused.</summary>
    public int AddPoint { get; init; }

    /// <summary>
    /// Above 0: taking it opens the artifact choice, which offers two artifacts of this <see cref="DRArtifact.Rare"/> that
    /// suit the hero's skills; with none of them it opens nothing.
    /// </summary>
    public int AddEquip { get; init; }

    /// <summary>
    /// Healing, in percent of the hero's most health, × the run's <see cref="DRChapterBuff.HpAddRate"/>; 0 none.
    /// </summary>
    public float AddHp { get; init; }

    /// <summary>
    /// The <see cref="DRMagicfield"/> played where it appears, just behind it, as a field of no monster; 0 none.
    /// </summary>
    public int MagicField { get; init; }

    /// <summary>
    /// The <see cref="DRMagicfield"/> played where a skin piece is taken, as a field of no monster; 0 none.
    /// </summary>
    public int AfterMagicField { get; init; }

    /// <summary>The glow under it, a drawing in art/pickups/ such as <c>glow</c>; empty none.</summary>
    public string Effect { get; init; } = "";

    /// <summary>
    /// 1 plays a clip of a hero's drawing, as <see cref="Prefab"/> says; any other value shows a picture.
    /// </summary>
    public int Animator { get; init; }

    /// <summary>The size it is drawn and touched at, 1 the drawing's own.</summary>
    public float Scale { get; init; }

    /// <summary>
    /// 1, 2 or 3: a skin piece of that rarity, which a chapter's <see cref="DRChapter.ChapterSkinRate"/> hands out over its
    /// rounds; 0 none. Such a row needs an <see cref="AddSkinPiece"/>.
    /// </summary>
    public int SpecialType { get; init; }

    /// <summary>The <see cref="DRSkin"/> that it gives a piece of, counted for the chapter; 0 none.</summary>
    public int AddSkinPiece { get; init; }
}
