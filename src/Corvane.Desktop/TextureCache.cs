namespace Corvane.Desktop;

/// <summary>A renderer's copies of the textures: made at first use, and given up, longest unused first, to keep within a budget.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer, bool straightAlpha)
{
    /// <summary>Holds the largest battle. A frame that shows more than this still gets all that it needs.</summary>
    private const long BudgetBytes = 112 << 20;

    private readonly Dictionary<Texture, Copy> m_Copies = [];
    private long m_Draws;
    private long m_Bytes;

    /// <summary>Marks all that the list uses before making what is missing, so that no texture gives way to one of its own frame.</summary>
    public void Prepare(DrawList list)
    {
        m_Draws++;
        ForEachTexture(list, static (cache, texture) => cache.m_Copies.GetValueOrDefault(texture)?.LastDraw = cache.m_Draws);
        ForEachTexture(list, static (cache, texture) => cache.Refresh(texture));
    }

    /// <summary>A texture of the list that was last prepared.</summary>
    public SDL_Texture* Get(Texture texture) => m_Copies[texture].Handle;

    public void Clear()
    {
        foreach (var texture in m_Copies.Keys) Release(texture);
    }

    private static long SizeOf(Texture texture) => (long)texture.Pitch * texture.Height;

    private void ForEachTexture(DrawList list, Action<TextureCache, Texture> act)
    {
        foreach (ref readonly var batch in list.Batches) act(this, batch.Texture);
        for (var i = 0; i < list.Held.Count; i++) act(this, list.Held[i]);
    }

    private void Refresh(Texture texture)
    {
        if (!m_Copies.TryGetValue(texture, out var copy))
        {
            MakeRoom(SizeOf(texture));
            m_Copies[texture] = copy = Create(texture);
            m_Bytes += SizeOf(texture);
        }

        if (copy.Version != texture.Version) Upload(texture, copy);
    }

    private void MakeRoom(long bytes)
    {
        foreach (var (texture, copy) in m_Copies.OrderBy(entry => entry.Value.LastDraw))
        {
            if (m_Bytes + bytes > BudgetBytes && copy.LastDraw < m_Draws) Release(texture);
        }
    }

    private void Upload(Texture texture, Copy copy)
    {
        // Only the rows that changed: a new glyph costs a strip of its atlas, not all of it.
        var changed = copy.Version is { } version ? texture.ChangedSince(version) : new(0, 0, texture.Width, texture.Height);
        texture.ReadStrips((int)changed.Min.Y, (int)changed.Height, (rows, top) =>
        {
            if (straightAlpha) StraightAlpha.Pixels(rows);
            var strip = new SDL_Rect { y = top, w = texture.Width, h = rows.Length / texture.Pitch };
            fixed (byte* pixels = rows)
            {
                PlatformException.ThrowUnless(SDL_UpdateTexture(copy.Handle, &strip, (nint)pixels, texture.Pitch), "fill a texture");
            }
        });
        copy.Version = texture.Version;
    }

    private Copy Create(Texture texture)
    {
        var handle = SDL_CreateTexture(
            renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, texture.Width, texture.Height);
        PlatformException.ThrowUnless(handle is not null, "create a texture");
        SDL_SetTextureBlendMode(
            handle, straightAlpha ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        return new() { Handle = handle, LastDraw = m_Draws };
    }

    private void Release(Texture texture)
    {
        SDL_DestroyTexture(m_Copies[texture].Handle);
        m_Copies.Remove(texture);
        m_Bytes -= SizeOf(texture);
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle { get; init; }

        public int? Version { get; set; }

        public long LastDraw { get; set; }
    }
}
