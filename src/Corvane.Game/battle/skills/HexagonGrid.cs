/*
 * Lists the cells of a lattice up front, then draws them at random without putting them back.
 */
namespace Corvane;

/// <summary>A hexagonal lattice around the origin that hands out each of its cells once.</summary>
internal sealed class HexagonGrid
{
    private const float RowHeight = 0.866f;

    private readonly List<Vector3> m_FreeCells = [];

    public HexagonGrid(float spacing, float range)
    {
        // A spacing of 40 and a range of 100 reach 3 cells out; a spacing of 0 leaves just the
        // origin.
        var reach = spacing > 0 ? (int)MathF.Ceiling(range / spacing) : 0;
        for (var x = -reach; x <= reach; x++)
        {
            for (var y = -reach; y <= reach; y++)
            {
                if (CheckPosInHexagonRange(x, y, reach)) m_FreeCells.Add(GetHexagonPosByXY(x, y, spacing));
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

    /// <summary>
    /// Each row is shifted by half a cell, so the sideways offset is x - y / 2: with a reach of 2,
    /// cell (-2, 2) lies 3 out and is dropped.
    /// </summary>
    private static bool CheckPosInHexagonRange(int x, int y, int max_index) => Math.Abs(x - y / 2f) <= max_index;

    private static Vector3 GetHexagonPosByXY(int x, int y, float r) => new(x * r - y * r / 2, y * RowHeight * r, 0);
}
