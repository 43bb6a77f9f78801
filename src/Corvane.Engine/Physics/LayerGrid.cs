using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The bodies of one layer, filed by the cell that holds their centre. The cells repeat every <see cref="Side"/>, so the
/// grid covers an endless field; the few bodies that are larger than a cell are tried against everything.
/// </summary>
internal sealed class LayerGrid
{
    private const int Side = 64;
    private const float CellSize = 128;
    private const int None = -1;

    private readonly List<Body> m_Bodies = [];
    private readonly List<int> m_NextInCell = [];
    private readonly int[] m_FirstInCell = new int[Side * Side];
    private readonly List<int> m_Found = [];
    private int m_FirstLarge;
    private Vector2 m_LargestReach;

    public LayerGrid() => Clear();

    public ReadOnlySpan<Body> Bodies => CollectionsMarshal.AsSpan(m_Bodies);

    public void Clear()
    {
        m_Bodies.Clear();
        m_NextInCell.Clear();
        m_FirstInCell.AsSpan().Fill(None);
        (m_FirstLarge, m_LargestReach) = (None, Vector2.Zero);
    }

    public void Add(in Body body)
    {
        ref var first = ref m_FirstLarge;
        if (Vector2.LessThanOrEqualAll(body.Shape.Reach, new(CellSize)))
        {
            var cell = CellOf(body.Shape.Center);
            first = ref FirstIn((int)cell.X, (int)cell.Y);
            m_LargestReach = Vector2.Max(m_LargestReach, body.Shape.Reach);
        }

        m_NextInCell.Add(first);
        first = m_Bodies.Count;
        m_Bodies.Add(body);
    }

    /// <summary>The rising indices of the bodies that overlap the shape; valid until the next search.</summary>
    public ReadOnlySpan<int> Search(in Shape shape)
    {
        m_Found.Clear();
        var min = CellOf(shape.Center - shape.Reach - m_LargestReach);
        var cells = CellOf(shape.Center + shape.Reach + m_LargestReach) - min + Vector2.One;
        if (Vector2.LessThanOrEqualAll(cells, new(Side)) && cells.X * cells.Y < m_Bodies.Count) SearchCells(shape, min, cells);
        else SearchAll(shape);
        return CollectionsMarshal.AsSpan(m_Found);
    }

    private static Vector2 CellOf(Vector2 point) => new(MathF.Floor(point.X / CellSize), MathF.Floor(point.Y / CellSize));

    private ref int FirstIn(int x, int y) => ref m_FirstInCell[(y & (Side - 1)) * Side + (x & (Side - 1))];

    private void SearchAll(in Shape shape)
    {
        var bodies = Bodies;
        for (var i = 0; i < bodies.Length; i++)
        {
            if (bodies[i].Shape.Overlaps(shape)) m_Found.Add(i);
        }
    }

    private void SearchCells(in Shape shape, Vector2 min, Vector2 cells)
    {
        SearchChain(shape, m_FirstLarge);
        for (var y = 0; y < cells.Y; y++)
        {
            for (var x = 0; x < cells.X; x++) SearchChain(shape, FirstIn((int)min.X + x, (int)min.Y + y));
        }

        m_Found.Sort();
    }

    private void SearchChain(in Shape shape, int first)
    {
        var bodies = Bodies;
        for (var i = first; i != None; i = m_NextInCell[i])
        {
            if (bodies[i].Shape.Overlaps(shape)) m_Found.Add(i);
        }
    }
}
