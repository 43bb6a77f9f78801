namespace Corvane.Desktop;

/// <summary>A renderer's copies of the textures: made at first use, and given up again when a scene has moved on.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer, bool straightAlpha)
{
    private const int IdleDrawsAllowed = 20 * Time.FramesPerSecond;

    private readonly Dictionary<Texture, Copy> m_Copies = [];
    private long m_Draws;

    public SDL_Texture* Get(Texture texture)
    {
        if (!m_Copies.TryGetValue(texture, out var copy)) m_Copies[texture] = copy = Create(texture);
        if (copy.Version != texture.Version) Upload(texture, copy);
        copy.LastDraw = m_Draws;
        return copy.Handle;
    }

    public void EndDraw()
    {
        if (++m_Draws % Time.FramesPerSecond == 0) ReleaseUnusedSince(m_Draws - IdleDrawsAllowed);
    }

    public void Clear() => ReleaseUnusedSince(long.MaxValue);

    private void Upload(Texture texture, Copy copy)
    {
        // Whole rows, which lie in one piece: a new glyph costs a strip of its atlas, not all of it.
        var changed = copy.Version is { } version ? texture.ChangedSince(version) : new(0, 0, texture.Width, texture.Height);
        var strip = new SDL_Rect { y = (int)changed.Min.Y, w = texture.Width, h = (int)changed.Height };
        var pitch = texture.Width * 4;
        ReadOnlySpan<byte> rows = texture.ReadPixels().AsSpan(strip.y * pitch, strip.h * pitch);
        fixed (byte* pixels = straightAlpha ? StraightAlpha.Pixels(rows) : rows)
        {
            PlatformException.ThrowUnless(SDL_UpdateTexture(copy.Handle, &strip, (nint)pixels, pitch), "fill a texture");
        }

        copy.Version = texture.Version;
    }

    private Copy Create(Texture texture)
    {
        var handle = SDL_CreateTexture(
            renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, texture.Width, texture.Height);
        PlatformException.ThrowUnless(handle is not null, "create a texture");
        SDL_SetTextureBlendMode(handle, straightAlpha ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        return new() { Handle = handle };
    }

    private void ReleaseUnusedSince(long draw)
    {
        foreach (var (texture, copy) in m_Copies)
        {
            if (copy.LastDraw >= draw) continue;
            SDL_DestroyTexture(copy.Handle);
            m_Copies.Remove(texture);
        }
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle { get; init; }

        public int? Version { get; set; }

        public long LastDraw { get; set; }
    }
}
