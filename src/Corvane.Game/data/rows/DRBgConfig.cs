namespace Corvane;

/// <summary>
/// A tiled ground of the battle, which a chapter names in its <see cref="DRChapter.BgId"/>; a chapter of 0, or of an id
/// without a row, takes a row at random. The ground is 20 cells of 500 × 500 world units that leap ahead of the camera, and
/// each cell shows one of the row's tiles at random, drawn anew as it leaps. A tile is <c>art/grounds/bgID_N.svg</c> for
/// the row's id and N from 1 to <see cref="BgCount"/>, a drawing of 500 × 500 whose edges meet those of any other tile of
/// the row without a seam.
/// </summary>
/// <remarks>The ground's id, which names its tiles: <c>bgID_1</c> and on.</remarks>
public sealed class DRBgConfig : DataRow
{
    /// <summary>The folder of its tiles below Textures/: <c>Bg</c>, the one that art/grounds/ bakes to.</summary>
    public string BgPath { get; init; } = "";

    /// <summary>How many tiles it has, numbered from 1; each must be there, as the bake enforces.</summary>
    public int BgCount { get; init; }
}
