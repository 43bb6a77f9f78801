namespace Corvane;

public sealed partial class EquipsInfo
{
    public const int PiecesPerFusion = 3;

    /// <summary>Worn or not. The highest rarity can be neither fused nor broken down.</summary>
    private IEnumerable<EquipData> Expendable => EquipsData.Where(piece => piece.Rare < EquipData.MaxRare);

    public List<EquipData> GetAllEquipsCanFuse() => BestFirst(Expendable);

    public List<EquipData> GetAllEquipsCanDecompose() => [.. Expendable.OrderBy(piece => piece.Rare).ThenBy(piece => piece.EType)];

    /// <summary>Whether the pieces and the material for any fusion are at hand.</summary>
    public bool CheckFuseStatus() => OneOfEachTriple().Any(piece => IsEnough(HeldFor(piece), piece));

    /// <summary>Whether this stack pays for a fusion whose pieces are at hand.</summary>
    public bool CheckFuseStatus(ItemData stack) =>
        OneOfEachTriple().Any(piece => piece.MaterialId == stack.Id && IsEnough(stack.Num, piece));

    public bool CheckFuseStatusByData(EquipData piece, bool checkItem) =>
        Expendable.Count(other => other.Rare == piece.Rare && other.EType == piece.EType) >= PiecesPerFusion
        && (!checkItem || IsEnough(HeldFor(piece), piece));

    private static int HeldFor(EquipData piece) => GameEntry.Avatar.ItemBag.GetCount(piece.MaterialId);

    private static bool IsEnough(int materials, EquipData piece) => materials >= Tables.Row<DREquipFusion>(piece.Rare)?.NeedItem;

    private IEnumerable<EquipData> OneOfEachTriple() =>
        Expendable.GroupBy(piece => (piece.Rare, piece.EType))
            .Where(alike => alike.Count() >= PiecesPerFusion)
            .Select(alike => alike.First());
}
