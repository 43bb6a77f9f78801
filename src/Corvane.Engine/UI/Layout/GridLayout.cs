namespace Corvane.Engine;

/// <summary>Rows of equal cells, filled from the upper left. Each child keeps its size and is centred in its cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Aligns each row on its own, so that a short last row can stand in the middle.</summary>
    public bool AlignRows { get; set => Change(ref field, value); }

    private protected override void Arrange(List<Node> items)
    {
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X + 0.01f) / pitch.X));
        var height = MathF.Max(0, (items.Count + columns - 1) / columns * pitch.Y - Spacing.Y);
        if (FitToContent) Node.Size = Node.Size with { Y = height + 2 * Padding.Y };

        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = AlignRows ? Math.Min(columns, items.Count - row * columns) : columns;
            var corner = Inner.Min + (Inner.Size - new Vector2(inRow * pitch.X - Spacing.X, height)) * Alignment.Fraction();
            Place(items[i], corner + new Vector2(column * pitch.X, height - row * pitch.Y - CellSize.Y) + (CellSize - items[i].Size) / 2);
        }
    }
}
