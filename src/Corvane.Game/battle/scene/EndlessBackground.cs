namespace Corvane;

/// <summary>Ground without an edge: twenty cells that leapfrog the camera and change their picture as they do.</summary>
internal sealed class EndlessBackground(Node camera, Sprite[] sprites) : Component
{
    private const int Columns = 4;
    private const int Rows = 5;
    private const float CellSize = 500;
    private const float Depth = 20000;
    private const int CheckPeriod = 10;

    // Neighbours overlap a little, so that no seam shows where a cell's edge falls between two pixels.
    private const float Overlap = 1.006f;

    private static readonly Vector2 s_Window = new(1000, 1500);
    private static readonly Vector2[] s_Leaps =
        [new(0, Rows * CellSize), new(0, -Rows * CellSize), new(-Columns * CellSize, 0), new(Columns * CellSize, 0)];

    private readonly List<Node> m_BgCells = [];
    private int dt;

    public static Node Create(DRChapter chapter, Node camera)
    {
        var node = new Node(nameof(EndlessBackground)) { LocalPosition = new(0, 0, Depth) };
        var isArenaOnly = chapter.BgId == 0 && chapter.BgPrefab is not "";
        if (!isArenaOnly && LoadSprites(chapter.BgId) is [_, ..] sprites) node.Add(new EndlessBackground(camera, sprites));
        return node;
    }

    protected override void Awake()
    {
        for (var i = 0; i < Columns * Rows; i++)
        {
            // A cell leaps only 1500 behind the camera, which would bare the view's leading edge: a copy waits where it will land.
            var cell = new Node($"bg_cell_{i}").With(Picture(0), Picture(Rows * CellSize), Picture(-Rows * CellSize));
            cell.LocalPosition = new Vector3(i % Columns - (Columns - 1) / 2f, i / Columns - (Rows - 1) / 2f, 0) * CellSize;
            m_BgCells.Add(Node.AddChild(cell));
            Repaint(cell);
        }
    }

    protected override void Step()
    {
        if (dt++ % CheckPeriod != 0) return;
        foreach (var cell in m_BgCells)
        {
            var offset = (cell.Position - camera.Position).AsVector2();
            if (Vector2.LessThanOrEqualAll(Vector2.Abs(offset), s_Window)) continue;
            cell.LocalPosition += new Vector3(ChooseLeap(offset), 0);
            Repaint(cell);
        }
    }

    private static Node Picture(float y) =>
        new Node("picture") { LocalPosition = new(0, y, 0), LocalScale = new(Overlap) }.Add<SpriteRenderer>();

    private void Repaint(Node cell)
    {
        var sprite = Utils.GetRandomFromList(sprites);
        for (var i = 0; i < cell.Children.Count; i++) cell.Children[i].Get<SpriteRenderer>().Sprite = sprite;
    }

    /// <summary>The leap that lands nearest the camera, the later one of equals; none when the cell is nearest where it is.</summary>
    private static Vector2 ChooseLeap(Vector2 offset)
    {
        var best = Vector2.Zero;
        foreach (var leap in s_Leaps)
        {
            if ((offset + leap).LengthSquared() <= (offset + best).LengthSquared()) best = leap;
        }
        return best;
    }

    private static Sprite[] LoadSprites(int bgId)
    {
        var table = Tables.Get<DRBgConfig>();
        if (table.Count == 0) return [];
        var row = table.GetDataRow(bgId) ?? Utils.GetRandomFromList(table.Rows);
        return [.. AssetUtility.GetBackgroundAssets(row).Select(GameEntry.ResMgr.m_BgSprites.GetValueOrDefault).OfType<Sprite>()];
    }
}
