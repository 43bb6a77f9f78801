namespace Corvane.Engine;

/// <summary>A list on a vertical scroll view that builds only the cells in view, and fills them again as they come round.</summary>
public sealed class ListView : Component
{
    private readonly List<(Node Node, int Index)> m_Cells = [];

    public required Func<Node> CreateCell { get; init; }

    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>The margin above the first row and below the last.</summary>
    public float Padding { get; init; }

    public int Columns { get; init; } = 1;

    /// <summary>Fills a cell for an index counted from 1. It may hide the cell.</summary>
    public Action<Node, int>? Fill { get; set; }

    public int Count { get; private set; }

    public ScrollView Scroll => field ??= Node.Get<ScrollView>();

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>Sets the number of cells and fills those in view.</summary>
    public void Show(int count, bool keepPosition = false)
    {
        Count = count;
        var height = MathF.Max(0, (count + Columns - 1) / Columns * Pitch.Y - Spacing.Y) + 2 * Padding;
        Scroll.Content.Size = Scroll.Content.Size with { Y = height };
        Scroll.StopMovement();
        Scroll.Offset = keepPosition ? Scroll.Offset : 0;
        Refresh();
    }

    /// <summary>Fills the cells in view again.</summary>
    public void Refresh() => Recycle(refillAll: true);

    protected override void Awake() => Scroll.Scrolled += () => Recycle(refillAll: false);

    private void Recycle(bool refillAll)
    {
        var capacity = ((int)MathF.Ceiling(Scroll.Content.Parent!.Size.Y / Pitch.Y) + 1) * Columns;
        var first = Math.Max(0, (int)((Scroll.Offset - Padding) / Pitch.Y)) * Columns;
        while (m_Cells.Count < Math.Min(capacity, Count)) m_Cells.Add((AddCell(), -1));

        // An index always lands in the same cell, so scrolling by a row refills just one row.
        for (var index = first; index < first + m_Cells.Count; index++)
        {
            var slot = index % m_Cells.Count;
            if (!refillAll && m_Cells[slot].Index == index) continue;
            m_Cells[slot] = (m_Cells[slot].Node, index);
            Bind(m_Cells[slot].Node, index);
        }
    }

    private Node AddCell()
    {
        var cell = CreateCell();
        cell.AnchorMin = cell.AnchorMax = new(0.5f, 1);
        cell.Pivot = new(0.5f);
        return Scroll.Content.AddChild(cell);
    }

    private void Bind(Node cell, int index)
    {
        cell.SetActive(index < Count);
        if (index >= Count) return;
        var (row, column) = Math.DivRem(index, Columns);
        cell.AnchoredPosition = new((column - (Columns - 1) / 2f) * Pitch.X, -Padding - row * Pitch.Y - CellSize.Y / 2);
        Fill?.Invoke(cell, index + 1);
    }
}
