using System.Globalization;

namespace Corvane;

/// <summary>A list on its node's scroll view that keeps one cell more than fit in view, and moves them along as it scrolls.</summary>
public sealed class UITableView : Component
{
    private const float SlideSeconds = 0.1f;

    /// <summary>Row r is always shown by cell r modulo their number.</summary>
    private readonly List<Node> _cells = [];
    private Func<Node>? _model;
    private Action<Node, int>? _onCellFill;
    private Action<Node, int>? _onCellClick;
    private Vector2 _cellSize;
    private int _totalCellCount;
    private int _lastMinIndex;

    public Node content => Scroll.Content;

    private ScrollView Scroll => field ??= Node.Get<ScrollView>();

    private float Pitch => _cellSize[(int)Scroll.Axis];

    /// <summary>Sets what builds a cell. The size of its node is the size of a row.</summary>
    public void SetModel(Func<Node> model) => (_model, _cellSize) = (model, model().Size);

    /// <summary>Rows are counted from 0.</summary>
    public void OnCellFill(Action<Node, int>? onCellFill) => _onCellFill = onCellFill;

    public void OnCellClick(Action<Node, int>? onCellClick) => _onCellClick = onCellClick;

    /// <summary>Builds the list anew at its start; with <paramref name="animation"/> a vertical list's rows slide in one by one.</summary>
    public void Reload(int size, bool animation = false)
    {
        var model = _model ?? throw new InvalidOperationException($"'{Node.Path}' has no cell model.");
        content.DestroyChildren();
        _cells.Clear();
        (_totalCellCount, _lastMinIndex) = (size, 0);
        content.Size = content.Size.WithElement((int)Scroll.Axis, Pitch * size);
        Scroll.ScrollToStart();

        var displayCellCount = (int)MathF.Ceiling(Node.Size[(int)Scroll.Axis] / Pitch);
        for (var row = 0; row < Math.Min(displayCellCount + 1, size); row++)
        {
            var cell = AddCell(model());
            Show(cell, row);
            if (animation && Scroll.Axis == Axis.Vertical) SlideIn(cell, row);
        }
    }

    /// <summary>Fills the cells again for the rows that they show.</summary>
    public void Refresh()
    {
        foreach (var cell in _cells) _onCellFill?.Invoke(cell, RowOf(cell));
    }

    protected override void Awake() => Scroll.Scrolled += Recycle;

    private static int RowOf(Node cell) => int.Parse(cell.Name, CultureInfo.InvariantCulture);

    private static void SlideIn(Node cell, int row)
    {
        var place = cell.LocalPosition.X;
        cell.AnchoredPosition -= new Vector2(cell.Size.X, 0);
        cell.MoveXTo(place, SlideSeconds).After(SlideSeconds * (row + 1));
    }

    private Node AddCell(Node cell)
    {
        cell.AnchorMin = cell.AnchorMax = cell.Pivot = (Scroll.Axis == Axis.Vertical ? Alignment.Top : Alignment.Left).Fraction();
        cell.SetActive(true);
        if (cell.TryGet<Button>() is { } button) button.Clicked += () => _onCellClick?.Invoke(cell, RowOf(cell));
        _cells.Add(cell);
        return content.AddChild(cell);
    }

    private void Recycle()
    {
        if (_cells.Count == 0) return;
        var first = Math.Clamp((int)(Scroll.Offset / Pitch), 0, _totalCellCount - _cells.Count);
        for (; _lastMinIndex < first; _lastMinIndex++) Show(_cells[_lastMinIndex % _cells.Count], _lastMinIndex + _cells.Count);
        for (; _lastMinIndex > first; _lastMinIndex--) Show(_cells[(_lastMinIndex - 1) % _cells.Count], _lastMinIndex - 1);
    }

    private void Show(Node cell, int row)
    {
        cell.AnchoredPosition = cell.AnchoredPosition.WithElement((int)Scroll.Axis, (Scroll.Axis == Axis.Vertical ? -row : row) * Pitch);
        cell.Name = row.ToString(CultureInfo.InvariantCulture);
        _onCellFill?.Invoke(cell, row);
    }
}
