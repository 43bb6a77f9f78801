using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>One frame as textured triangles, back to front. Callers give places in the view with y up.</summary>
public sealed class DrawList
{
    private static readonly int[] s_QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private readonly List<Batch> m_Batches = [];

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
        Clip = null;
    }

    public void AddSprite(Sprite sprite, in Matrix3x2 toView, Color color, bool grey = false) =>
        AddQuad(grey ? sprite.Texture.Grey : sprite.Texture, sprite.Quad, sprite.Uv, toView, color);

    public void AddQuad(Texture texture, Rect quad, Rect uv, in Matrix3x2 toView, Color color)
    {
        var (min, max) = (quad.Min, quad.Max);
        ReadOnlySpan<Vector2> corners = [new(min.X, max.Y), max, new(max.X, min.Y), min];
        ReadOnlySpan<Vector2> uvs = [uv.Min, new(uv.Max.X, uv.Min.Y), uv.Max, new(uv.Min.X, uv.Max.Y)];
        AddMesh(texture, corners, uvs, s_QuadIndices, toView, color);
    }

    public void AddMesh(
        Texture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, in Matrix3x2 toView, Color color)
    {
        if (color.A <= 0) return;
        ref var batch = ref BatchFor(texture);
        foreach (var index in indices) m_Indices.Add(batch.VertexCount + index);

        var tint = color.Premultiplied();
        for (var i = 0; i < points.Length; i++) m_Vertices.Add(new(FlipY(Vector2.Transform(points[i], toView)), tint, uvs[i]));
        batch = batch with { VertexCount = batch.VertexCount + points.Length, IndexCount = batch.IndexCount + indices.Length };
    }

    private static Vector2 FlipY(Vector2 point) => new(point.X, World.ViewSize.Y - point.Y);

    private ref Batch BatchFor(Texture texture)
    {
        Rect? clip = Clip is { } rect ? new(FlipY(new(rect.Min.X, rect.Max.Y)), rect.Size) : null;
        if (Batches is not [.., var last] || last.Texture != texture || last.Clip != clip)
        {
            m_Batches.Add(new(texture, clip, m_Vertices.Count, m_Indices.Count));
        }

        return ref CollectionsMarshal.AsSpan(m_Batches)[^1];
    }
}
