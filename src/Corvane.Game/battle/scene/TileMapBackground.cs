namespace Corvane;

/// <summary>The prepared ground of a bounded arena: one picture, centred on the origin.</summary>
internal static class TileMapBackground
{
    private const float Depth = 10000;

    public static Node Create(DRChapter chapter)
    {
        var node = new Node(nameof(TileMapBackground)) { LocalPosition = new(0, 0, Depth) };
        var piece = GameEntry.ResMgr.m_Tiles.GetValueOrDefault(AssetUtility.GetArenaAsset(chapter.BgPrefab));
        return piece is null ? node : node.With(piece.Instantiate());
    }

    /// <summary>Makes a prefab of the picture that each chapter names in BgPrefab.</summary>
    public static void RegisterPieces(ResourceModule resources)
    {
        foreach (var name in Tables.Get<DRChapter>().Rows.Select(chapter => chapter.BgPrefab).Where(name => name is not ""))
        {
            resources.AddPrefab(AssetUtility.GetArenaAsset(name), () => BattlePrefabs.Picture(name, BattleAssets.ArenaSprite(name)));
        }
    }
}
