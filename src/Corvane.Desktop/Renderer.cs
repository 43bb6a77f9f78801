namespace Corvane.Desktop;

/// <summary>Draws draw lists with SDL, as large as its target allows and with black bars where the shapes differ.</summary>
public sealed unsafe class Renderer : IDisposable
{
    private readonly TextureCache m_Textures;
    private readonly TriangleSplitter m_Splitter = new();
    private readonly bool m_IsSoftware;
    private Vertex[] m_StraightVertices = [];

    internal Renderer(SDL_Renderer* handle)
    {
        PlatformException.ThrowUnless(handle is not null, "create a renderer");
        Handle = handle;
        m_IsSoftware = Name == "software";
        m_Textures = new(handle, straightAlpha: m_IsSoftware);
        var (width, height) = ((int)World.ViewSize.X, (int)World.ViewSize.Y);
        SDL_SetRenderLogicalPresentation(handle, width, height, SDL_RendererLogicalPresentation.SDL_LOGICAL_PRESENTATION_LETTERBOX);

        // Left to itself, SDL reads every vertex to find out whether a texture repeats. None does.
        const SDL_TextureAddressMode Clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(handle, Clamp, Clamp);
    }

    public string Name => SDL_GetRendererName(Handle) ?? "";

    /// <summary>Pixels to an interface unit.</summary>
    public float PixelDensity
    {
        get
        {
            SDL_FRect area;
            SDL_GetRenderLogicalPresentationRect(Handle, &area);
            return area.h / World.ViewSize.Y;
        }
    }

    internal SDL_Renderer* Handle { get; }

    /// <summary>Draws the list and shows it.</summary>
    public void Present(DrawList list)
    {
        m_Textures.Prepare(list);
        SDL_SetRenderDrawColor(Handle, 0, 0, 0, byte.MaxValue);
        SDL_RenderClear(Handle);
        var vertices = m_IsSoftware ? Snap(StraightAlpha.Vertices(list.Vertices, ref m_StraightVertices)) : list.Vertices;
        foreach (ref readonly var batch in list.Batches)
        {
            Draw(batch, vertices.Slice(batch.FirstVertex, batch.VertexCount), list.Indices.Slice(batch.FirstIndex, batch.IndexCount));
        }

        SDL_SetRenderClipRect(Handle, null);
        SDL_RenderPresent(Handle);
    }

    public void Dispose()
    {
        m_Textures.Clear();
        SDL_DestroyRenderer(Handle);
    }

    /// <summary>Makes every texture anew at its next use, after the graphics device has lost them.</summary>
    internal void ForgetTextures() => m_Textures.Clear();

    private static SDL_Rect Round(Rect rect)
    {
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new() { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }

    // The software renderer cuts a quad's place and size down to whole pixels, each on its own, which opens seams
    // between the slices of a panel. The slight stretch keeps rounding errors from costing a pixel again.
    private Span<Vertex> Snap(Span<Vertex> vertices)
    {
        var density = PixelDensity;
        foreach (ref var vertex in vertices)
        {
            vertex = vertex with { Position = Vector2.Round(vertex.Position * density) * 1.0001f / density };
        }

        return vertices;
    }

    private void Draw(in Batch batch, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var clip = Round(batch.Clip ?? new(Vector2.Zero, World.ViewSize));
        if (clip.w <= 0 || clip.h <= 0) return;
        SDL_SetRenderClipRect(Handle, batch.Clip is null ? null : &clip);

        if (m_IsSoftware) m_Splitter.Split(vertices, indices, batch.Texture, PixelDensity);
        Submit(batch.Texture, m_IsSoftware ? m_Splitter.Vertices : vertices, m_IsSoftware ? m_Splitter.Indices : indices);
    }

    private void Submit(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        fixed (Vertex* firstVertex = vertices)
        fixed (int* firstIndex = indices)
        {
            // SDL reads the three fields of each vertex where they lie.
            var position = (float*)firstVertex;
            var color = (SDL_FColor*)(position + 2);
            var uv = (float*)(color + 1);
            var stride = sizeof(Vertex);
            SDL_RenderGeometryRaw(
                Handle, m_Textures.Get(texture), position, stride, color, stride, uv, stride, vertices.Length,
                (nint)firstIndex, indices.Length, sizeof(int));
        }
    }
}
