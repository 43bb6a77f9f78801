namespace Corvane.Engine;

/// <summary>
/// An interface takes turns between its pictures and its letters, and each turn is a draw call. This moves a batch back to an
/// earlier one of its kind wherever it overlaps nothing in between, which leaves the picture as it was.
/// </summary>
internal sealed class BatchMerger
{
    private readonly List<(int Index, Rect Bounds)> m_Order = [];

    /// <summary>Adds all of <paramref name="source"/> to <paramref name="target"/>.</summary>
    public void Merge(DrawList source, DrawList target)
    {
        var batches = source.Batches;
        m_Order.Clear();
        for (var i = 0; i < batches.Length; i++)
        {
            var bounds = BoundsOf(source.Vertices.Slice(batches[i].FirstVertex, batches[i].VertexCount));
            m_Order.Insert(PlaceFor(batches[i], bounds, batches), (i, bounds));
        }

        foreach (var (index, _) in m_Order) target.AddBatch(source, batches[index]);
    }

    private static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            (min, max) = (Vector2.MinNative(min, vertex.Position), Vector2.MaxNative(max, vertex.Position));
        }

        return Rect.Between(min, max);
    }

    private int PlaceFor(in Batch batch, Rect bounds, ReadOnlySpan<Batch> batches)
    {
        for (var at = m_Order.Count - 1; at >= 0; at--)
        {
            if (batches[m_Order[at].Index].Takes(batch.Texture, batch.Clip)) return at + 1;
            if (m_Order[at].Bounds.Overlaps(bounds)) break;
        }

        return m_Order.Count;
    }
}
