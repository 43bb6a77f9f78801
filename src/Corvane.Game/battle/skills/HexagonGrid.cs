namespace Corvane;

/// <summary>A hexagonal lattice around the origin that hands out each of its cells once.</summary>
internal sealed class HexagonGrid
{
    private const float RowHeight = 0.866f;

    private readonly List<Vector3> m_FreeCells = [];

    public HexagonGrid(float spacing, float range)
    {
        var reach = spacing > 0 ? (int)MathF.Ceiling(range / spacing) : 0;
        for (var x = -reach; x <= reach; x++)
        {
            for (var y = -reach; y <= reach; y++)
            {
                if (Math.Abs(x - y / 2f) <= reach) m_FreeCells.Add(new(x * spacing - y * spacing / 2, y * RowHeight * spacing, 0));
            }
        }
    }

    /// <summary>None once every cell is taken.</summary>
    public Vector3? TakeRandomCell()
    {
        if (m_FreeCells.Count == 0) return null;
        var index = Rng.Range(0, m_FreeCells.Count);
        var cell = m_FreeCells[index];
        m_FreeCells.RemoveAt(index);
        return cell;
    }
}
