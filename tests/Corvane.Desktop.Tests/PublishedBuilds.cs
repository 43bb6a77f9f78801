using System.Diagnostics;
using System.Reflection;

namespace Corvane.Desktop.Tests;

/// <summary>The builds for players, made once with the script that makes them, from the code under test.</summary>
public sealed class PublishedBuilds
{
    public static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    /// <summary>The errors of the script, or null when it made the builds. It runs once for all the tests that need them.</summary>
    private static readonly Lazy<string?> s_Errors = new(Publish);

    public PublishedBuilds()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(s_Errors.Value is null, $"The builds failed:\n{s_Errors.Value}");
    }

    public static string RepositoryRoot { get; } = typeof(PublishedBuilds).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "RepositoryRoot").Value!;

    public string Folder(string platform) => Path.Combine(RepositoryRoot, "artifacts", "publish", platform);

    /// <summary>The folder of the program and its libraries: in the app for macOS.</summary>
    public string ProgramFolder(string platform) =>
        platform.StartsWith("osx-") ? Path.Combine(Folder(platform), "Corvane.app", "Contents", "MacOS") : Folder(platform);

    public string Archive(string platform) => Folder(platform) + (platform.StartsWith("win-") ? ".zip" : ".tar.gz");

    private static string? Publish()
    {
        using var script = Process.Start(new ProcessStartInfo("bash", [Path.Combine(RepositoryRoot, "scripts", "publish"), .. Platforms])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = script.StandardError.ReadToEndAsync();
        script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        return script.ExitCode == 0 ? null : errors.Result;
    }
}
