/*
 * Gives the window tests a display of their own by running Xvfb and openbox as child processes.
 * The constructor starts the server, learns its display number and then waits for the window
 * manager; outside Linux it starts nothing and Display stays empty. Start passes the display to
 * each child, and Run builds on it for short commands whose output is wanted.
 */
using System.Diagnostics;

namespace Corvane.Desktop.Tests;

/// <summary>An X server 768 pixels high with a window manager on it.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly Process? m_Server;
    private readonly Process? m_WindowManager;

    public VirtualDesktop()
    {
        if (!OperatingSystem.IsLinux()) return;
        m_Server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1366x768x24", "-nolisten", "tcp", "-noreset");
        // With "-displayfd 1" the server picks a free number and writes it to its output once it
        // is ready, so this read also waits for it: "99" becomes ":99".
        Display = $":{m_Server.StandardOutput.ReadLine()}";
        m_WindowManager = Start("openbox");
        Await(() => Run("wmctrl", "-m").Length > 0, "the window manager is up");
    }

    public string Display { get; } = "";

    /// <summary>Waits, generously, for something that another process does.</summary>
    public static void Await(Func<bool> condition, string what, int seconds = 60) =>
        Assert.True(SpinWait.SpinUntil(() => condition() || Nap(), TimeSpan.FromSeconds(seconds)), $"Gave up waiting until {what}.");

    /// <summary>The first visible window of the game, once there is one.</summary>
    public string AwaitWindow()
    {
        var windows = "";
        Await(() => (windows = Run("xdotool", "search", "--onlyvisible", "--name", "^Corvane$")).Length > 0, "the window is open");
        return windows.Split('\n')[0];
    }

    public string Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        // Read to the end before waiting, or a child with much to say would block on a full pipe.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        // The window manager goes first because it is a client of the server.
        foreach (var process in (Process?[])[m_WindowManager, m_Server])
        {
            // Asked to end, not killed, so that the server removes its socket.
            if (process is not null) Run("sh", "-c", $"kill {process.Id}");
            process?.WaitForExit();
            process?.Dispose();
        }
    }

    /// <summary>
    /// Returns false so that, after the condition fails, the spin sleeps and tries again.
    /// </summary>
    private static bool Nap()
    {
        Thread.Sleep(50);
        return false;
    }

    private Process Start(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
}
