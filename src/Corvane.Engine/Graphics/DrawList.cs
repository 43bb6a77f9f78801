/*
 * Collects triangles in three parallel lists: vertices, indices, and the batches that cut both
 * into runs. AddQuad and AddMesh project their points, flip them to y down and premultiply the
 * colour, then write into the room that Append reserves. Append extends the last batch while
 * texture and clip stay the same and opens a new one otherwise, so the order of calls decides both
 * what covers what and how many batches there are.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>One frame as textured triangles, back to front. Callers give places in the view with y up.</summary>
public sealed class DrawList
{
    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to corner 2.
    /// </summary>
    private static readonly int[] s_QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private readonly List<Batch> m_Batches = [];

    /// <summary>
    /// Valid until vertices are next added, since growth can move the list's storage.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_Indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(m_Batches);

    /// <summary>The part of the view that whatever is added next may cover.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Textures that a renderer should have ready, whether or not this frame shows them.</summary>
    public IReadOnlyList<Texture> Held { get; set; } = [];

    public void Clear()
    {
        m_Vertices.Clear();
        m_Indices.Clear();
        m_Batches.Clear();
        // Held is kept, because World.Draw sets it before the list is cleared.
        Clip = null;
    }

    public void AddSprite(Sprite sprite, in Matrix3x2 toView, Color color, bool grey = false) =>
        AddQuad(grey ? sprite.Texture.Grey : sprite.Texture, sprite.Quad, sprite.Uv, toView, color);

    public void AddQuad(Texture texture, Rect quad, Rect uv, in Matrix3x2 toView, Color color)
    {
        if (color.A <= 0) return;
        var (min, max, tint) = (quad.Min, quad.Max, color.Premultiplied());
        var vertices = Append(texture, 4, s_QuadIndices);
        // The corners run from top left to top right, bottom right and bottom left. The quad has y
        // up and the uv y down, so max.Y goes with uv.Min.Y.
        vertices[0] = new(Project(new(min.X, max.Y), toView), tint, uv.Min);
        vertices[1] = new(Project(max, toView), tint, new(uv.Max.X, uv.Min.Y));
        vertices[2] = new(Project(new(max.X, min.Y), toView), tint, uv.Max);
        vertices[3] = new(Project(min, toView), tint, new(uv.Min.X, uv.Max.Y));
    }

    public void AddMesh(
        Texture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices,
        in Matrix3x2 toView, Color color)
    {
        if (color.A <= 0) return;
        var tint = color.Premultiplied();
        var vertices = Append(texture, points.Length, indices);
        for (var i = 0; i < points.Length; i++) vertices[i] = new(Project(points[i], toView), tint, uvs[i]);
    }

    /// <summary>Adds one of another list's batches as it stands.</summary>
    internal void AddBatch(DrawList source, in Batch batch) => source.Vertices.Slice(batch.FirstVertex, batch.VertexCount)
        .CopyTo(Append(batch.Texture, batch.Clip, batch.VertexCount, source.Indices.Slice(batch.FirstIndex, batch.IndexCount)));

    /// <summary>
    /// With a view 1280 high, y 1000 becomes 280.
    /// </summary>
    private static Vector2 FlipY(Vector2 point) => new(point.X, World.ViewSize.Y - point.Y);

    private static Vector2 Project(Vector2 point, in Matrix3x2 toView) => FlipY(Vector2.Transform(point, toView));

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        // The new elements aren't initialised, so the caller must write each one.
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    /// <summary>
    /// Flipping swaps top and bottom, so the clip's upper left corner becomes its new Min: a clip
    /// from y 100 to 300 turns into one from 980 to 1180.
    /// </summary>
    private Span<Vertex> Append(Texture texture, int vertexCount, ReadOnlySpan<int> indices) =>
        Append(texture, Clip is { } clip ? new(FlipY(new(clip.Min.X, clip.Max.Y)), clip.Size) : null, vertexCount, indices);

    /// <summary>Adds the triangles to the last batch, or to a new one, and gives the room for their vertices.</summary>
    private Span<Vertex> Append(Texture texture, Rect? clip, int vertexCount, ReadOnlySpan<int> indices)
    {
        if (Batches.IsEmpty || !Batches[^1].Takes(texture, clip)) m_Batches.Add(new(texture, clip, m_Vertices.Count, m_Indices.Count));
        // Taken by reference, so that the counts below change the batch in the list and not a
        // copy.
        ref var batch = ref CollectionsMarshal.AsSpan(m_Batches)[^1];
        var added = Extend(m_Indices, indices.Length);
        // Indices count from the batch's first vertex, so a second quad gets 4, 5, 6, 4, 6, 7.
        // This must come before VertexCount grows.
        for (var i = 0; i < added.Length; i++) added[i] = batch.VertexCount + indices[i];
        batch.VertexCount += vertexCount;
        batch.IndexCount += indices.Length;
        return Extend(m_Vertices, vertexCount);
    }
}
