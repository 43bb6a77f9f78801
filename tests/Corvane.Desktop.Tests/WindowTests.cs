/*
 * Starts the built program as a separate process on the virtual display and judges it from
 * outside: by its window, exit code, error output, log and settings database. A headless host
 * first prepares the profile and tells where the controls lie, and xdotool then clicks there. The
 * desktop is shared by the tests of the class, while each test has its own data folder. Launch
 * records the processes it starts so that Dispose can end them before it deletes that folder.
 */
using System.Diagnostics;
using System.Globalization;
using Corvane.Modules;
using Microsoft.Data.Sqlite;

namespace Corvane.Desktop.Tests;

/// <summary>The real program in a real window.</summary>
public sealed class WindowTests(VirtualDesktop desktop) : IClassFixture<VirtualDesktop>, IDisposable
{
    private readonly DirectoryInfo m_DataDir = Directory.CreateTempSubdirectory("corvane-window-");
    private readonly List<Process> m_Games = [];

    [LinuxFact]
    public void TheWindowFitsTheDisplayOneClickIsOnePressAndClosingIsOrderly()
    {
        // Comes before Launch, because the headless host works in the same folder and is disposed
        // when this returns.
        var (settingsButton, musicSwitch) = PrepareProfileAndFindControls();
        var game = Launch();
        var window = desktop.AwaitWindow();
        var size = SizeOf(window);
        Assert.InRange(size.Y, 600, 768);

        // The cross that closes the settings lies elsewhere, so a click too many here does no harm.
        VirtualDesktop.Await(
            () => ClickAndSee(window, settingsButton, () => ClickAndSee(window, musicSwitch, IsMusicMuted)), "the music is off");
        // Leaves time for a surplus press to reach the database before the setting is read again.
        Thread.Sleep(1000);
        Assert.True(IsMusicMuted(), "A second press has turned the music on again.");

        // This second start uses the same data folder while the first game still runs. It is the
        // last in the list, so the next line ends it and not the first.
        Assert.Contains("already running", Launch().StandardError.ReadLine());
        m_Games[^1].Kill();
        // Asks the window to close, as its title bar would, so the exit code tells whether the
        // game shut down by itself in good order.
        desktop.Run("wmctrl", "-i", "-c", window);
        VirtualDesktop.Await(() => game.HasExited, "the game has quit");
        Assert.Equal(0, game.ExitCode);
    }

    [LinuxFact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        // Overrides the display that Launch sets, and Wayland too, so that neither way to a window
        // is left.
        var game = Launch(("DISPLAY", ""), ("WAYLAND_DISPLAY", ""));
        var said = game.StandardError.ReadToEnd().TrimEnd();
        game.WaitForExit();
        Assert.Equal((1, "Corvane: There is no display to open a window on."), (game.ExitCode, said));
    }

    [LinuxFact]
    public void WhatStandsInTheWayOfAStartIsNamed()
    {
        (string Key, string Value, string Named)[] obstacles =
        [
            ("CORVANE_ServerUrl", "http://example.org/", "ServerUrl"),
            ("CORVANE_SigningKey", "short", "SigningKey"),
            ("CORVANE_BundleKey", "0000000000000000", "BundleKey"),
            ("CORVANE_DataDir", "/proc/corvane", "/proc/corvane"),
        ];
        var log = Path.Combine(m_DataDir.FullName, "logs", "game.log");
        foreach (var (key, value, named) in obstacles)
        {
            var game = Launch((key, value));
            Assert.Contains(named, game.StandardError.ReadLine());
            // Each run ends before the next begins, since they share the data folder and the log.
            game.Kill();
            game.WaitForExit();

            // Where the folder itself is refused, the log cannot be written.
            if (key != "CORVANE_DataDir") Assert.Contains(named, File.ReadAllText(log));
        }
    }

    /// <summary>
    /// Waits for each process to be gone before deleting the folder, so that none still writes to
    /// it. Killing a game that has already quit does no harm.
    /// </summary>
    public void Dispose()
    {
        foreach (var game in m_Games)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }

        m_DataDir.Delete(recursive: true);
    }

    /// <summary>
    /// Returns the centres in view coordinates, which ClickAndSee turns into pixels. The switch can
    /// be found only after the tap has opened the settings.
    /// </summary>
    private (Vector2 SettingsButton, Vector2 MusicSwitch) PrepareProfileAndFindControls()
    {
        using var host = ReturningPlayer.AtHome(m_DataDir.FullName);
        var button = GameEntry.UI.GetUIForm(UIFormId.MainForm)!.Node.GetAll<Button>().Single(control => control.Node.Name == "btn_setting");
        host.Tap(button);
        var musicSwitch = host.WaitFor<SettingForm>(UIFormId.SettingForm).Node["music/switch"];
        return (button.Node.ViewRect().Center, musicSwitch.ViewRect().Center);
    }

    /// <summary>
    /// The given variables are applied last and so replace the defaults. The dummy audio driver
    /// lets the game run without a sound device.
    /// </summary>
    private Process Launch(params (string Key, string Value)[] variables)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Corvane.Desktop"))
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = desktop.Display,
                ["CORVANE_DataDir"] = m_DataDir.FullName,
                ["CORVANE_NtpServer"] = "127.0.0.1:9",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        foreach (var (key, value) in variables) start.Environment[key] = value;
        m_Games.Add(Process.Start(start)!);
        return m_Games[^1];
    }


    private Vector2 SizeOf(string window)
    {
        // The output ends in something like "Geometry: 432x768"; the last word, split at the x,
        // gives width and height.
        var sides = desktop.Run("xdotool", "getwindowgeometry", window).Split(' ')[^1].Split('x');
        return new(int.Parse(sides[0], CultureInfo.InvariantCulture), int.Parse(sides[1], CultureInfo.InvariantCulture));
    }

    private bool ClickAndSee(string window, Vector2 viewPoint, Func<bool> outcome)
    {
        // The view counts y upwards and the window downwards, so y is flipped before scaling. A
        // point a quarter of the way up the view lands at pixel 450 of a window 600 high.
        var pixel = new Vector2(viewPoint.X, World.ViewSize.Y - viewPoint.Y) * SizeOf(window) / World.ViewSize;
        desktop.Run("xdotool", "mousemove", "--window", window, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");
        // Gives the game time to respond. If the outcome is still false, the Await around it
        // clicks again; as the calls are nested, that repeats both clicks.
        Thread.Sleep(1500);
        return outcome();
    }

    private bool IsMusicMuted()
    {
        // Without pooling, disposing the connection closes the file that the running game also
        // uses. A missing row gives null, which counts as not muted.
        using var store = new SqliteConnection($"Data Source={Path.Combine(m_DataDir.FullName, SettingsStore.FileName)};Pooling=False");
        store.Open();
        using var query = new SqliteCommand($"SELECT value FROM settings WHERE key = '{Constant.Setting.MusicMuted}'", store);
        return query.ExecuteScalar() is 1L;
    }
}
