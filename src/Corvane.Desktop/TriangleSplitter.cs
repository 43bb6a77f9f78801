using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Cuts large turned triangles into smaller ones for SDL's software renderer, which drops a triangle when its area times
/// a corner's place in the texture no longer fits an integer.
/// </summary>
internal sealed class TriangleSplitter
{
    private const float Limit = int.MaxValue / 8f;

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private Vector2 m_TextureSize;
    private float m_Density;

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public Span<int> Indices => CollectionsMarshal.AsSpan(m_Indices);

    public void Split(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Texture texture, float density)
    {
        (m_TextureSize, m_Density) = (new(texture.Width, texture.Height), density);
        m_Vertices.Clear();
        m_Vertices.AddRange(vertices);
        m_Indices.Clear();
        for (var i = 0; i < indices.Length; i += 3) Add(indices[i], indices[i + 1], indices[i + 2]);
    }

    private void Add(int a, int b, int c)
    {
        if (!IsTooLarge(m_Vertices[a], m_Vertices[b], m_Vertices[c]))
        {
            m_Indices.AddRange(a, b, c);
            return;
        }

        var (ab, bc, ca) = (Between(a, b), Between(b, c), Between(c, a));
        Add(a, ab, ca);
        Add(ab, b, bc);
        Add(ca, bc, c);
        Add(ab, bc, ca);
    }

    private bool IsTooLarge(Vertex a, Vertex b, Vertex c)
    {
        // Halves of an upright rectangle are joined again by SDL and copied as one, at any size, unless it is mirrored.
        var (u, v, w) = (b.Position - a.Position, c.Position - b.Position, a.Position - c.Position);
        var facing = u * (b.Uv - a.Uv) + v * (c.Uv - b.Uv);
        if (u.X * v.X * w.X == 0 && u.Y * v.Y * w.Y == 0 && facing is { X: >= 0, Y: >= 0 }) return false;

        var texels = Vector2.Max(a.Uv, Vector2.Max(b.Uv, c.Uv)) * m_TextureSize;
        return MathF.Abs(u.X * v.Y - u.Y * v.X) * m_Density * m_Density * MathF.Max(texels.X, texels.Y) > Limit;
    }

    private int Between(int first, int second)
    {
        var (a, b) = (m_Vertices[first], m_Vertices[second]);
        m_Vertices.Add(new((a.Position + b.Position) / 2, a.Color, (a.Uv + b.Uv) / 2));
        return m_Vertices.Count - 1;
    }
}
