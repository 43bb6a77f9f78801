using System.Diagnostics;
using System.Text.Json;

namespace Corvane.Playtest;

/// <summary>Measures the real game. It needs a display; the last line it writes holds the figures as JSON.</summary>
public static class BenchCommand
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 900;
    private const int Rounds = 4;
    private const int PresentedFrames = 240;
    private const int Runs = 10;
    private const int FramesPerPicture = 60;

    public static int Run(Options options)
    {
        GameWindow.StartVideo();
        var menuSeconds = MenuSeconds();

        // First, while the process has yet to hold anything but what a player's would.
        var (gen2Collections, peakMb) = PlayRuns();
        var (heavy, fourfold) = FrameTimesInTurns();
        var (drawRatio, drawCalls) = Presenting(options.Text("shot"));
        heavy.Times.Sort();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            update_ms_p99 = Math.Round(heavy.Times[heavy.Times.Count * 99 / 100], 2),
            update_ms_median = Math.Round(heavy.Times[heavy.Times.Count / 2], 2),
            growth_4x = Math.Round(fourfold.Times.Average() / heavy.Times.Average(), 2),
            alloc_kb_per_frame = Math.Round(heavy.AllocatedBytes / 1024.0 / heavy.Times.Count, 2),
            heavy_collections = heavy.Collections,
            draw_ratio = Math.Round(drawRatio, 2),
            draw_calls = drawCalls,
            gen2_collections = gen2Collections,
            menu_seconds = Math.Round(menuSeconds, 2),
            peak_mb = peakMb,
        }));
        return 0;
    }

    /// <summary>A host that treats its memory as the real program does.</summary>
    private static HeadlessHost NewHost(Func<HostServices, HostServices>? configure = null) =>
        new(configure: services => (configure?.Invoke(services) ?? services) with { BetweenScenes = DesktopHost.CollectGarbage });

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>One whole frame of the scene, up to its finished draw list.</summary>
    private static Action WarmFrame(HeadlessHost host, HeavyScene scene, DrawList list)
    {
        for (var i = 0; i < WarmUpFrames; i++) Frame();
        return Frame;

        void Frame()
        {
            scene.RunFrame();
            host.Game.Draw(list);
        }
    }

    /// <summary>The two sizes take turns, so that a busy spell of the machine falls on both.</summary>
    private static (FrameCosts Heavy, FrameCosts Fourfold) FrameTimesInTurns()
    {
        // Long enough for the runtime to finish compiling the crowd's code.
        FrameTimes(screenfuls: 4, new());
        var (heavy, fourfold) = (new FrameCosts(), new FrameCosts());
        for (var round = 0; round < Rounds; round++)
        {
            FrameTimes(screenfuls: 1, heavy);
            FrameTimes(screenfuls: 4, fourfold);
        }

        return (heavy, fourfold);
    }

    /// <summary>Adds the measured frames of a fresh scene to the costs.</summary>
    private static void FrameTimes(int screenfuls, FrameCosts costs)
    {
        using var host = NewHost();
        var scene = new HeavyScene(host, screenfuls);
        var frame = WarmFrame(host, scene, new());
        var times = new double[MeasuredFrames];
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < times.Length; i++) times[i] = Milliseconds(frame);

        // A collection of an older generation counts as one of generation 0 too.
        costs.Collections += GC.CollectionCount(0) - collections;
        costs.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        costs.Times.AddRange(times);
        Console.WriteLine($"Heavy scene x{screenfuls}: {times.Average():0.00} ms a frame, {scene.Census}");
    }

    private static (double Ratio, int Calls) Presenting(string? shotPath)
    {
        using var host = NewHost();
        using var window = new GameWindow(waitsForDisplay: false);
        var list = new DrawList();
        var frame = WarmFrame(host, new(host, screenfuls: 1), list);
        window.Renderer.Present(list);

        var (whole, bare, calls) = (0.0, 0.0, 0);
        for (var i = 0; i < PresentedFrames; i++)
        {
            whole += Milliseconds(frame) + Milliseconds(() => window.Renderer.Present(list));
            bare += Milliseconds(() => window.Renderer.Present(list));
            calls = Math.Max(calls, list.Batches.Length);
        }

        Console.WriteLine($"Presenting with {window.Renderer.Name}: {bare / PresentedFrames:0.00} ms a frame");
        using var camera = new OffscreenRenderer();
        if (shotPath is not null) camera.Screenshot(shotPath);
        return (whole / bare, calls);
    }

    /// <summary>The bot plays the chapters in turn, faster than real time, and the window shows one frame of each second.</summary>
    private static (int MostGen2Collections, long PeakMb) PlayRuns()
    {
        using var host = NewHost(services => new OwnServer(services).Serve(services));
        RichProfile.Create(host);
        host.EnterHome();
        using var window = new GameWindow(waitsForDisplay: false);
        var (list, mostCollections, atRunStart) = (new DrawList(), 0, 0);
        host.Game.World.FrameEnded += () =>
        {
            if (GameEntry.Procedure.Current is not ProcedureGame) atRunStart = GC.CollectionCount(2);
            else mostCollections = Math.Max(mostCollections, GC.CollectionCount(2) - atRunStart);
            if (Time.FrameCount % FramesPerPicture != 0) return;
            host.Game.Draw(list);
            window.Renderer.Present(list);
        };

        for (var run = 0; run < Runs; run++)
        {
            host.RunSeconds(2);
            host.StartRun(run % Const.MaxChapter + 1);
            CloseMenuPopups(host);
            var report = new Bot(host).Play();
            GameEntry.Event.Fire(host, GameEventId.OnReturnMain);
            GameEntry.UI.CloseUIForm(UIFormId.GameOverForm);
            host.WaitFor<MainPageForm>(UIFormId.MainPageForm);
            Console.WriteLine($"Run {run + 1}: {report.Outcome} after {report.Seconds} s, {Environment.WorkingSet >> 20} MB resident");
        }

        host.Services.Http?.Dispose();
        return (mostCollections, Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
    }

    /// <summary>A run that is not started by its button leaves them open, over the battle.</summary>
    private static void CloseMenuPopups(HeadlessHost host)
    {
        while (GameEntry.UI.GetGroup("AutoPopup")!.Current is UGuiForm popup)
        {
            if (!popup.IsClosing) popup.Close();
            host.Run();
        }
    }

    /// <summary>Starts the real program on a profile that has seen the story, and waits for the line that the menu logs.</summary>
    private static double MenuSeconds()
    {
        using var host = new HeadlessHost();
        host.EnterHome();
        var seconds = 0.0;
        host.Restart(whileClosed: () => seconds = Milliseconds(() => StartAndAwaitMenu(host.Services.DataDir)) / 1000);
        return seconds;
    }

    private static void StartAndAwaitMenu(string dataDir)
    {
        var log = Path.Combine(dataDir, "logs", "game.log");
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Corvane.Desktop"))
        {
            Environment = { ["CORVANE_DataDir"] = dataDir, ["CORVANE_NtpServer"] = "127.0.0.1:9" },
        })!;
        while (!File.Exists(log) || !File.ReadAllText(log).Contains(ProcedureMain.EnteredLogLine, StringComparison.Ordinal))
        {
            if (game.WaitForExit(10)) throw new InvalidOperationException("The game ended before its menu opened.");
        }

        game.Kill();
        game.WaitForExit();
    }
}
