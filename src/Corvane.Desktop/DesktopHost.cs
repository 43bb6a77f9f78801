using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Corvane.Desktop;

/// <summary>The game in its window, with the machine's clock, sound and network.</summary>
public sealed class DesktopHost : IDisposable
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    private readonly Stack<IDisposable> m_Owned = [];
    private readonly InputPump m_Input;

    public DesktopHost(DesktopSettings settings, ILogger logger)
    {
        try
        {
            GameWindow.StartVideo();
            Game = Own(new GameHost(CreateServices(settings, logger)));
            Window = Own(new GameWindow());
            Own(new AudioOutput(Game.World.Mixer));
            m_Input = new(Window, Game.World.Input);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameHost Game { get; }

    public GameWindow Window { get; }

    /// <summary>What was last shown.</summary>
    public DrawList Picture { get; } = new();

    /// <summary>A full collection now, so that none falls due in the middle of a battle. It also gives the freed memory back.</summary>
    public static void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Plays until the window is closed or the game fails, and gives the exit code.</summary>
    public int Run()
    {
        var (pacer, start) = (new FramePacer(), Stopwatch.GetTimestamp());
        while (Game.FatalError is null && m_Input.Pump())
        {
            var due = pacer.TakeDueFrames(Stopwatch.GetElapsedTime(start));
            for (var i = 0; i < due; i++) Game.RunFrame();
            if (due > 0 && Game.FatalError is null) Draw();
            Thread.Sleep(pacer.MillisecondsToNextFrame(Stopwatch.GetElapsedTime(start)));
        }

        // The game does what it must before it is left, such as noting the time, when it loses the focus.
        Game.World.Input.Focus(false);
        Game.RunFrame();
        return Game.FatalError is null ? 0 : 1;
    }

    public void Draw()
    {
        if (Window.IsMinimized) return;
        Game.World.PixelDensity = Window.Renderer.PixelDensity;
        Game.Draw(Picture);
        Window.Renderer.Present(Picture);
    }

    public void Dispose()
    {
        while (m_Owned.TryPop(out var part)) part.Dispose();
    }

    private HostServices CreateServices(DesktopSettings settings, ILogger logger)
    {
        var build = settings.Build;
        var services = new HostServices
        {
            DataDir = build.DataDir,
            Clock = new SystemClock(),
            Settings = build,
            Seed = Random.Shared.Next(),
            SystemLanguage = SystemLocale.PreferredLanguage(),
            IsDebugBuild = IsDebugBuild,
            Logger = logger,
            BetweenScenes = CollectGarbage,
            ShowNotice = static message => Notice.Show(message, isError: false),
            ShowError = static message => Notice.Show(message, isError: true),
        };
        var hasServer = build.ServerUrl.Length > 0 || (services.IsDebugBuild && build.DevServerUrl.Length > 0);
        return hasServer
            ? services with { Http = Own(new SocketsHttpHandler()) }
            : Own(new OwnServer(services, settings.Switches)).Serve(services);
    }

    private T Own<T>(T part) where T : IDisposable
    {
        m_Owned.Push(part);
        return part;
    }
}
