namespace Corvane;

/// <summary>The prepared ground of a bounded arena: one picture, centred on the origin.</summary>
internal static class TileMapBackground
{
    private const float Depth = 10000;

    public static Node Create(DRChapter chapter)
    {
        var node = new Node(nameof(TileMapBackground)) { LocalPosition = new(0, 0, Depth) };
        return BattleAssets.Find<Prefab>($"{chapter.BgPrefab}.prefab") is { } piece ? node.With(piece.Instantiate()) : node;
    }

    /// <summary>The prefab that a chapter names in BgPrefab.</summary>
    public static Node CreatePiece(string name) => BattlePrefabs.Picture(name, BattleAssets.Find<Sprite>($"Textures/Arena/{name}.png"));
}
