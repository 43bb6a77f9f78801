using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Corvane;

/// <summary>Runs the whole game without a window, as fast as it can, on a manual clock and a temporary data folder.</summary>
public sealed class HeadlessHost : IDisposable
{
    private const int DefaultFrameLimit = 60 * Time.FramesPerSecond;

    private readonly DirectoryInfo m_TempDir = Directory.CreateTempSubdirectory("corvane-");
    private readonly LogCollector m_Log = new();

    /// <param name="seed">The same seed and the same input give the same run.</param>
    /// <param name="configure">Changes the services, which otherwise reach no network.</param>
    public HeadlessHost(int seed = 1, Func<HostServices, HostServices>? configure = null)
    {
        Services = new()
        {
            DataDir = m_TempDir.FullName,
            Clock = Clock,
            Seed = seed,
            Settings = new() { NtpServer = "" },
            Logger = m_Log,
            ShowNotice = Notices.Add,
        };
        Services = configure?.Invoke(Services) ?? Services;
        Game = new(Services);
    }

    public HostServices Services { get; private set; }

    public GameHost Game { get; private set; }

    public ManualClock Clock { get; } = new();

    public Input Input => Game.World.Input;

    public ConcurrentQueue<string> Errors => m_Log.Errors;

    public ConcurrentQueue<string> Warnings => m_Log.Warnings;

    public List<string> Notices { get; } = [];

    /// <summary>An error that ends the game is thrown from here.</summary>
    public void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.AdvanceFrame();
            Game.RunFrame();
            if (Game.FatalError is { } error) ExceptionDispatchInfo.Throw(error);
        }
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Slows down while a request is under way, so that its answer has real time to come.</summary>
    /// <exception cref="TimeoutException">The condition is still false after that many frames.</exception>
    public void RunUntil(
        Func<bool> condition, int maxFrames = DefaultFrameLimit, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == maxFrames) throw new TimeoutException($"Still false after {maxFrames} frames: {what}");
            Run();
            if (GameEntry.WebRequest.IsBusy || GameEntry.TimeMgr.IsRequestRunning) Thread.Sleep(5);
        }
    }

    /// <summary>Quits and boots again on the same data folder and clock.</summary>
    /// <param name="whileClosed">Runs in between.</param>
    /// <param name="configure">Changes the services from now on.</param>
    public void Restart(Action? whileClosed = null, Func<HostServices, HostServices>? configure = null)
    {
        Game.Dispose();
        whileClosed?.Invoke();
        Services = configure?.Invoke(Services) ?? Services;
        Game = new(Services);
    }

    /// <summary>Whether a tap on the node's middle would reach it, or the control that it is part of.</summary>
    public bool CanTap(Node node) =>
        node.IsActive && Input.HitTest(MiddleOf(node)) is { } hit && (IsWithin(hit, node) || IsWithin(node, hit));

    /// <summary>Presses and releases the pointer on the node's middle, and runs the frame that plays it.</summary>
    /// <exception cref="InvalidOperationException">The node is hidden, or something else would catch the tap.</exception>
    public void Tap(Node node)
    {
        if (!CanTap(node))
        {
            var reason = node.IsActive ? $"the tap would land on {Input.HitTest(MiddleOf(node))?.Path ?? "nothing"}" : "it is not active";
            throw new InvalidOperationException($"'{node.Path}' cannot be tapped: {reason}.");
        }

        Tap(MiddleOf(node));
    }

    public void Tap(Vector2 viewPoint)
    {
        Input.Tap(viewPoint);
        Run();
    }

    /// <summary>Presses, moves evenly over that many frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Run();
            Input.PointerMove(Vector2.Lerp(from, to, frame / (float)frames));
        }

        Input.PointerUp(to);
        Run();
    }

    public void Drag(Node node, Vector2 by, int frames = 10) => Drag(MiddleOf(node), MiddleOf(node) + by, frames);

    /// <summary>Gives or takes the focus, and runs the frame that plays it.</summary>
    public void SetFocus(bool hasFocus)
    {
        Input.Focus(hasFocus);
        Run();
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(m_TempDir.FullName)) m_TempDir.Delete(recursive: true);
    }

    private static bool IsWithin(Node? node, Node ancestor) => node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    private Vector2 MiddleOf(Node node)
    {
        // A hit test settles the pending layouts, which may still move the node.
        Input.HitTest(Vector2.Zero);
        return node.ViewRect().Center;
    }
}
