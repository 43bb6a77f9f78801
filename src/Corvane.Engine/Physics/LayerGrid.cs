using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The bodies of one layer, filed by cell. The cells repeat every <see cref="Side"/>, so the grid covers an endless field.
/// A body that fits in a cell is filed by the cell of its centre; a larger one in every cell that its box covers, so that a
/// crowd of large areas costs each search only the few near it. One that would cover more cells than the grid has is tried
/// against everything.
/// </summary>
internal sealed class LayerGrid
{
    private const int Side = 64;
    private const float CellSize = 128;
    private const int None = -1;

    private readonly List<Body> m_Bodies = [];

    // Whether each body's collider still runs, kept here so that a crowd's contacts need not look at the colliders.
    private readonly List<bool> m_Alive = [];
    private readonly List<int> m_NextInCell = [];
    private readonly int[] m_FirstInCell = new int[Side * Side];

    // The large bodies' entries: each is one body in one cell, chained by cell.
    private readonly List<(int Body, int Next)> m_LargeEntries = [];
    private readonly int[] m_FirstLargeInCell = new int[Side * Side];
    private readonly List<int> m_Found = [];

    /// <summary>One bit for each body, set while a search runs. Read in order, they give its finds sorted.</summary>
    private ulong[] m_Marks = [];

    // The range of bodies that the present search has tried, so that only their words of marks are read.
    private int m_LowestMarked;
    private int m_HighestMarked;
    private int m_FirstEverywhere;
    private Vector2 m_LargestSmallReach;

    public LayerGrid() => Clear();

    public ReadOnlySpan<Body> Bodies => CollectionsMarshal.AsSpan(m_Bodies);

    public void Clear()
    {
        m_Bodies.Clear();
        m_Alive.Clear();
        m_NextInCell.Clear();
        m_LargeEntries.Clear();
        m_FirstInCell.AsSpan().Fill(None);
        m_FirstLargeInCell.AsSpan().Fill(None);
        (m_FirstEverywhere, m_LargestSmallReach) = (None, Vector2.Zero);
    }

    /// <summary>Gives the body's index.</summary>
    public int Add(in Body body)
    {
        var index = m_Bodies.Count;
        m_Bodies.Add(body);
        m_Alive.Add(true);
        if (Vector2.LessThanOrEqualAll(body.Shape.Reach, new(CellSize)))
        {
            var cell = CellOf(body.Shape.Center);
            ref var first = ref m_FirstInCell[Slot((int)cell.X, (int)cell.Y)];
            m_NextInCell.Add(first);
            first = index;
            m_LargestSmallReach = Vector2.Max(m_LargestSmallReach, body.Shape.Reach);
            return index;
        }

        var (min, cells) = CellsAround(body.Shape, Vector2.Zero);
        if (Vector2.LessThanOrEqualAll(cells, new(Side)))
        {
            m_NextInCell.Add(None);
            for (var y = 0; y < cells.Y; y++)
            {
                for (var x = 0; x < cells.X; x++) FileLarge(index, Slot((int)min.X + x, (int)min.Y + y));
            }
            return index;
        }

        m_NextInCell.Add(m_FirstEverywhere);
        m_FirstEverywhere = index;
        return index;
    }

    /// <summary>False once the body's collider was disabled, even if its pool has shown it again since.</summary>
    public bool IsAlive(int index) => m_Alive[index];

    /// <summary>Notes that the collider no longer runs, if it is the one that the body at that index was made of.</summary>
    public void Dismiss(int index, Collider collider)
    {
        if (index < m_Bodies.Count && m_Bodies[index].Collider == collider) m_Alive[index] = false;
    }

    /// <summary>The rising indices of the bodies that overlap the shape; valid until the next search.</summary>
    public ReadOnlySpan<int> Search(in Shape shape)
    {
        m_Found.Clear();
        var (min, cells) = CellsAround(shape, m_LargestSmallReach);
        if (GoesByCell(cells)) SearchCells(shape, min, cells);
        else SearchAll(shape);
        return CollectionsMarshal.AsSpan(m_Found);
    }

    /// <summary>
    /// Marks the bodies that <see cref="Search"/> would find and counts those that still run. The marks are kept for
    /// <see cref="TakeMarked"/>, which must come before the next search.
    /// </summary>
    public int MarkRunning(in Shape shape)
    {
        var (min, cells) = CellsAround(shape, m_LargestSmallReach);
        BeginMarking();
        if (GoesByCell(cells)) MarkCells(shape, min, cells);
        else MarkAll(shape);

        var running = 0;
        for (var word = m_LowestMarked >> 6; word <= m_HighestMarked >> 6; word++)
        {
            for (var bits = m_Marks[word]; bits != 0; bits &= bits - 1)
            {
                if (m_Alive[word * 64 + BitOperations.TrailingZeroCount(bits)]) running++;
            }
        }
        return running;
    }

    /// <summary>The index of the running body at that place among those marked, in rising order; the marks go.</summary>
    public int TakeMarked(int place)
    {
        var found = None;
        for (var word = m_LowestMarked >> 6; word <= m_HighestMarked >> 6; word++)
        {
            for (var bits = m_Marks[word]; bits != 0 && found == None; bits &= bits - 1)
            {
                var i = word * 64 + BitOperations.TrailingZeroCount(bits);
                if (m_Alive[i] && place-- == 0) found = i;
            }
            m_Marks[word] = 0;
        }
        return found;
    }

    /// <summary>
    /// As <see cref="Search"/>, but only as far as the bodies may be among the two nearest to <paramref name="center"/>:
    /// cells are taken ring by ring around the centre's own, and the search ends at a ring that lies farther than the
    /// second of the least distances found, in this grid or before it. Those that still run count.
    /// </summary>
    public ReadOnlySpan<int> SearchNearest(in Shape shape, Vector3 center, ref Nearness nearness)
    {
        m_Found.Clear();
        var (min, cells) = CellsAround(shape, m_LargestSmallReach);
        if (!GoesByCell(cells))
        {
            SearchAll(shape);
            return CollectionsMarshal.AsSpan(m_Found);
        }

        BeginMarking();
        var home = CellOf(shape.Center);
        var (max, large) = (min + cells - Vector2.One, CellsAround(shape, Vector2.Zero));
        var reach = Vector2.Max(home - min, max - home);
        SearchNearestChain(shape, center, m_FirstEverywhere, ref nearness);

        // A cell k rings out lies at least k - 1 cells away; a pixel spares the doubt of rounding.
        for (var ring = 0; ring <= MathF.Max(reach.X, reach.Y) && (ring - 1) * CellSize <= nearness.Second + 1; ring++)
        {
            for (var y = -ring; y <= ring; y++)
            {
                // The top and bottom rows of the ring whole, the rows between at their two ends.
                var step = Math.Abs(y) == ring ? 1 : 2 * ring;
                for (var x = -ring; x <= ring; x += step)
                {
                    SearchNearestCell(shape, center, home + new Vector2(x, y), (min, max), large, ref nearness);
                }
            }
        }

        CollectMarks();
        return CollectionsMarshal.AsSpan(m_Found);
    }

    /// <summary>The small bodies filed in the cell, if it lies within their reach, and the large ones, if within the shape's.</summary>
    private void SearchNearestCell(
        in Shape shape, Vector3 center, Vector2 cell, (Vector2 Min, Vector2 Max) small, (Vector2 Min, Vector2 Cells) large,
        ref Nearness nearness)
    {
        var slot = Slot((int)cell.X, (int)cell.Y);
        if (Within(cell, small.Min, small.Max)) SearchNearestChain(shape, center, m_FirstInCell[slot], ref nearness);
        if (m_LargeEntries.Count > 0 && Within(cell, large.Min, large.Min + large.Cells - Vector2.One))
        {
            SearchNearestLarge(shape, center, m_FirstLargeInCell[slot], ref nearness);
        }
    }

    private static bool Within(Vector2 cell, Vector2 min, Vector2 max) =>
        Vector2.GreaterThanOrEqualAll(cell, min) && Vector2.LessThanOrEqualAll(cell, max);

    private void SearchNearestChain(in Shape shape, Vector3 center, int first, ref Nearness nearness)
    {
        var bodies = Bodies;
        for (var i = first; i != None; i = m_NextInCell[i]) Offer(shape, center, i, bodies[i], ref nearness);
    }

    private void SearchNearestLarge(in Shape shape, Vector3 center, int first, ref Nearness nearness)
    {
        var bodies = Bodies;
        var entries = CollectionsMarshal.AsSpan(m_LargeEntries);
        for (var entry = first; entry != None; entry = entries[entry].Next)
        {
            var i = entries[entry].Body;
            Offer(shape, center, i, bodies[i], ref nearness);
        }
    }

    private void Offer(in Shape shape, Vector3 center, int i, in Body body, ref Nearness nearness)
    {
        var overlaps = body.Shape.Overlaps(shape);
        Mark(i, overlaps);
        if (overlaps && m_Alive[i]) nearness.Offer(Vector3.Distance(body.Position, center));
    }

    /// <summary>Whether a search over that many cells is cheaper than trying every body, and the grid holds them apart.</summary>
    private bool GoesByCell(Vector2 cells) => Vector2.LessThanOrEqualAll(cells, new(Side)) && cells.X * cells.Y < m_Bodies.Count;

    private static Vector2 CellOf(Vector2 point) => new(MathF.Floor(point.X / CellSize), MathF.Floor(point.Y / CellSize));

    private static int Slot(int x, int y) => (y & (Side - 1)) * Side + (x & (Side - 1));

    /// <summary>The first cell and the number of cells across and down that the shape, grown by the margin, touches.</summary>
    private static (Vector2 Min, Vector2 Cells) CellsAround(in Shape shape, Vector2 margin)
    {
        var min = CellOf(shape.Center - shape.Reach - margin);
        return (min, CellOf(shape.Center + shape.Reach + margin) - min + Vector2.One);
    }

    private void FileLarge(int body, int slot)
    {
        m_LargeEntries.Add((body, m_FirstLargeInCell[slot]));
        m_FirstLargeInCell[slot] = m_LargeEntries.Count - 1;
    }

    private void MarkAll(in Shape shape)
    {
        var bodies = Bodies;
        for (var i = 0; i < bodies.Length; i++) Mark(i, bodies[i].Shape.Overlaps(shape));
    }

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
        BeginMarking();
        MarkCells(shape, min, cells);
        CollectMarks();
    }

    private void MarkCells(in Shape shape, Vector2 min, Vector2 cells)
    {
        SearchChain(shape, m_FirstEverywhere);
        for (var y = 0; y < cells.Y; y++)
        {
            for (var x = 0; x < cells.X; x++) SearchChain(shape, m_FirstInCell[Slot((int)min.X + x, (int)min.Y + y)]);
        }

        // Large bodies are filed in every cell they reach, so only the shape's own cells hold those that it may touch.
        if (m_LargeEntries.Count > 0)
        {
            var (largeMin, largeCells) = CellsAround(shape, Vector2.Zero);
            for (var y = 0; y < largeCells.Y; y++)
            {
                for (var x = 0; x < largeCells.X; x++)
                {
                    SearchLarge(shape, m_FirstLargeInCell[Slot((int)largeMin.X + x, (int)largeMin.Y + y)]);
                }
            }
        }
    }

    private void BeginMarking()
    {
        if (m_Marks.Length * 64 < m_Bodies.Count) m_Marks = new ulong[m_Bodies.Capacity / 64 + 1];
        (m_LowestMarked, m_HighestMarked) = (int.MaxValue, None);
    }

    private void CollectMarks()
    {
        for (var word = m_LowestMarked >> 6; word <= m_HighestMarked >> 6; word++)
        {
            for (var bits = m_Marks[word]; bits != 0; bits &= bits - 1) m_Found.Add(word * 64 + BitOperations.TrailingZeroCount(bits));
            m_Marks[word] = 0;
        }
    }

    private void SearchChain(in Shape shape, int first)
    {
        var bodies = Bodies;
        for (var i = first; i != None; i = m_NextInCell[i]) Mark(i, bodies[i].Shape.Overlaps(shape));
    }

    private void SearchLarge(in Shape shape, int first)
    {
        var bodies = Bodies;
        var entries = CollectionsMarshal.AsSpan(m_LargeEntries);
        for (var entry = first; entry != None; entry = entries[entry].Next)
        {
            var i = entries[entry].Body;
            Mark(i, bodies[i].Shape.Overlaps(shape));
        }
    }

    /// <summary>
    /// No branch: in a crowd, whether two bodies overlap is a coin toss that the processor cannot foresee. A body that is
    /// filed in several cells may be marked more than once.
    /// </summary>
    private void Mark(int i, bool overlaps)
    {
        m_Marks[i >> 6] |= (overlaps ? 1UL : 0UL) << i;
        (m_LowestMarked, m_HighestMarked) = (Math.Min(m_LowestMarked, i), Math.Max(m_HighestMarked, i));
    }
}
