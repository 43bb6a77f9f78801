namespace Corvane.Desktop;

/// <summary>The portrait window and its renderer.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Corvane";

    /// <summary>Kept free for the title bar and the frame.</summary>
    private const int FrameHeight = 48;

    public GameWindow(bool waitsForDisplay = true)
    {
        var size = StartingSize();

        // Hidden at first, because choosing a renderer may make the window anew.
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Flags);
        PlatformException.ThrowUnless(Handle is not null, "open a window");
        SDL_SetWindowMinimumSize(Handle, 180, 320);

        // SDL tries its drivers in turn and ends with its software renderer.
        Renderer = new(SDL_CreateRenderer(Handle, (byte*)null));
        SDL_SetRenderVSync(Renderer.Handle, waitsForDisplay ? 1 : 0);
        SetIcon();
        SDL_ShowWindow(Handle);
        Log.Info($"Drawing with {Renderer.Name} on {SDL_GetCurrentVideoDriver()}.");
    }

    public Renderer Renderer { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyWindow(Handle);
    }

    public static void StartVideo()
    {
        if (!TryStartVideo()) throw new PlatformException("There is no display to open a window on.");
    }

    internal static bool TryStartVideo()
    {
        NativeHeap.Tune();

        // With XInput2, every click arrives twice under some X11 window managers.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");

        // Looking for a Wayland session that is not there prints a complaint of its own.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (OperatingSystem.IsLinux() && !hasWayland) SDL_SetHint("SDL_VIDEO_DRIVER", "x11");

        // Without a display SDL falls back on drivers that show nothing.
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev");
    }

    /// <summary>From the window's coordinates to the view's.</summary>
    internal Vector2 ToView(float x, float y)
    {
        SDL_RenderCoordinatesFromWindow(Renderer.Handle, x, y, &x, &y);
        return new(x, World.ViewSize.Y - y);
    }

    internal Vector2 FromView(Vector2 point)
    {
        float x, y;
        SDL_RenderCoordinatesToWindow(Renderer.Handle, point.X, World.ViewSize.Y - point.Y, &x, &y);
        return new(x, y);
    }

    private static Vector2 StartingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var (width, height) = SetupResolution.For(World.ViewSize);
        var size = new Vector2(width, height) * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? size * Math.Min(1, (room.h - FrameHeight) / size.Y) : size;
    }

    private void SetIcon()
    {
        if (GameEntry.Resource?.Load<Sprite>(Pictures.Address("Main/app_icon")) is not { Texture: var page } icon) return;
        var pageSize = new Vector2(page.Width, page.Height);
        var (corner, size) = (Vector2.Round(icon.Uv.Min * pageSize), Vector2.Round(icon.Uv.Size * pageSize));
        fixed (byte* first = &page.ReadRows((int)corner.Y, (int)size.Y)[(int)corner.X * Texture.BytesPerPixel])
        {
            var surface = SDL_CreateSurfaceFrom((int)size.X, (int)size.Y, SDL_PIXELFORMAT_RGBA32, (nint)first, page.Pitch);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
