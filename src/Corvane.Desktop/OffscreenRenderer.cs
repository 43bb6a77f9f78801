namespace Corvane.Desktop;

/// <summary>The window's renderer on a surface in memory. It needs no display.</summary>
public sealed unsafe class OffscreenRenderer : IDisposable
{
    // SDL's software renderer snaps to whole pixels and does not smooth turned pictures; drawing larger and shrinking hides both.
    private const int Oversampling = 2;

    private static readonly int s_Width = (int)World.ViewSize.X;
    private static readonly int s_Height = (int)World.ViewSize.Y;

    private readonly SDL_Surface* m_Surface;
    private readonly Renderer m_Renderer;
    private readonly DrawList m_List = new();

    public OffscreenRenderer()
    {
        m_Surface = SDL_CreateSurface(s_Width * Oversampling, s_Height * Oversampling, SDL_PIXELFORMAT_RGBA32);
        PlatformException.ThrowUnless(m_Surface is not null, "create a surface");
        m_Renderer = new(SDL_CreateSoftwareRenderer(m_Surface));
    }

    /// <summary>The list as a picture with one pixel to an interface unit.</summary>
    public Texture Render(DrawList list)
    {
        m_Renderer.Present(list);
        var pixels = new byte[s_Width * s_Height * 4];
        var small = SDL_ScaleSurface(m_Surface, s_Width, s_Height, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        PlatformException.ThrowUnless(small is not null, "scale a surface");
        new Span<byte>((void*)small->pixels, pixels.Length).CopyTo(pixels);
        SDL_DestroySurface(small);
        return new(s_Width, s_Height, () => pixels);
    }

    /// <summary>Writes what the player of the current world sees to a PNG file, and makes its folder.</summary>
    public void Screenshot(string path)
    {
        World.Current.Draw(m_List);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Render(m_List).EncodePng());
    }

    public void Dispose()
    {
        m_Renderer.Dispose();
        SDL_DestroySurface(m_Surface);
    }
}
