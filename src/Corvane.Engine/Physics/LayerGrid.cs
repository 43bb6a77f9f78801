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

    /// <summary>One bit for each body, set while a search runs. Read in order, they give its finds sorted.</summary>
    private ulong[] m_Marks = [];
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
        if (m_Marks.Length * 64 < m_Bodies.Count) m_Marks = new ulong[m_Bodies.Capacity / 64 + 1];
        SearchChain(shape, m_FirstLarge);
        for (var y = 0; y < cells.Y; y++)
        {
            for (var x = 0; x < cells.X; x++) SearchChain(shape, FirstIn((int)min.X + x, (int)min.Y + y));
        }

        CollectMarks();
    }

    private void CollectMarks()
    {
        for (var word = 0; word < m_Marks.Length; word++)
        {
            for (var bits = m_Marks[word]; bits != 0; bits &= bits - 1) m_Found.Add(word * 64 + BitOperations.TrailingZeroCount(bits));
            m_Marks[word] = 0;
        }
    }

    private void SearchChain(in Shape shape, int first)
    {
        var bodies = Bodies;
        for (var i = first; i != None; i = m_NextInCell[i])
        {
            // No branch: in a crowd, whether two bodies overlap is a coin toss that the processor cannot foresee.
            m_Marks[i >> 6] |= (bodies[i].Shape.Overlaps(shape) ? 1UL : 0UL) << i;
        }
    }
}
