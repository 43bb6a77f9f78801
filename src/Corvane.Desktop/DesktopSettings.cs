/*
 * Gathers the build's settings from a file and the environment, and keeps the server's integer
 * switches beside them. Read fills in the data folder but judges nothing else, so the log can be
 * created in that folder before Check rejects a bad address or key.
 */
using System.Text;
using Corvane.Server;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Corvane.Desktop;

/// <summary>The settings of the build, and the switches of the game's own server.</summary>
public sealed record DesktopSettings(BuildSettings Build, IReadOnlyDictionary<string, int> Switches)
{
    /// <summary>Reads appsettings.json beside the program, then the CORVANE_ variables.</summary>
    /// <remarks><see cref="Check"/> tells whether they can work.</remarks>
    public static DesktopSettings Read()
    {
        // The later source wins, and its prefix is stripped: CORVANE_ServerUrl replaces ServerUrl
        // from the file.
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("CORVANE_")
            .Build();
        // Get gives null when no source holds any value; the defaults of BuildSettings then apply.
        var build = configuration.Get<BuildSettings>() ?? new();
        if (build.DataDir.Length == 0) build = build with { DataDir = DefaultDataDir() };
        return new(build, ServerOptions.ReadSwitches(configuration));
    }

    /// <summary>The game's log, in the data folder.</summary>
    public ILogger CreateLogger() => new FileLogger(new(Path.Combine(Build.DataDir, "logs", "game.log")));

    /// <exception cref="PlatformException">A setting cannot work. The message names it.</exception>
    public static void Check(BuildSettings build)
    {
        CheckUrl(nameof(build.ServerUrl), build.ServerUrl);
        CheckUrl(nameof(build.DevServerUrl), build.DevServerUrl);
        CheckUrl(nameof(build.CdnUrl), build.CdnUrl);

        // With both server addresses and the key empty, no key is demanded. One given without an
        // address is still checked.
        var needsKey = build.ServerUrl.Length + build.DevServerUrl.Length + build.SigningKey.Length > 0;
        if (needsKey && (build.SigningKey.Length != ServerOptions.SigningKeyLength || !Ascii.IsValid(build.SigningKey)))
        {
            throw new PlatformException($"The setting SigningKey must be the server's {ServerOptions.SigningKeyLength} ASCII characters.");
        }
    }

    private static void CheckUrl(string key, string value)
    {
        // Empty means not set, which is allowed.
        if (value.Length == 0) return;
        Uri.TryCreate(value, UriKind.Absolute, out var url);
        if (url is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }) return;
        throw new PlatformException($"The setting {key} must be an https address, or an http address on this machine.");
    }

    private static string DefaultDataDir() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Corvane");
}
