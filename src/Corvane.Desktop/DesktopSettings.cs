using Corvane.Server;
using Microsoft.Extensions.Configuration;

namespace Corvane.Desktop;

/// <summary>The settings of the build, and the switches of the game's own server.</summary>
public sealed record DesktopSettings(BuildSettings Build, IReadOnlyDictionary<string, int> Switches)
{
    /// <summary>Reads appsettings.json beside the program, then the CORVANE_ variables.</summary>
    public static DesktopSettings Load()
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("CORVANE_")
            .Build();
        var build = configuration.Get<BuildSettings>() ?? new();
        if (build.DataDir.Length == 0) build = build with { DataDir = DefaultDataDir() };
        return new(build, ServerOptions.ReadSwitches(configuration));
    }

    private static string DefaultDataDir() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Corvane");
}
