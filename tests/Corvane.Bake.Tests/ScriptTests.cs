/*
 * Runs scripts/bake in a bash process and checks what its caller sees: exit code 2, nothing on
 * standard output, and the usage line last on standard error with no build messages. The script is
 * found through the repository root recorded in this assembly's metadata.
 */
using System.Diagnostics;
using System.Reflection;

namespace Corvane.Bake.Tests;

public sealed class ScriptTests
{
    private static readonly string s_Root = typeof(ScriptTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "RepositoryRoot").Value!;

    /// <summary>Options that the bake refuses, so that it says one line and bakes nothing.</summary>
    [UnixFact]
    public void TheBakeScriptPrintsTheBakesLinesAndNotThoseOfBuildingIt()
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(s_Root, "scripts", "bake"), "--columns"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var script = Process.Start(start)!;
        // Both streams are read from before the wait: a pipe that nobody empties fills up and
        // would stall the script.
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEndAsync();
        Assert.True(script.WaitForExit(TimeSpan.FromMinutes(5)), "scripts/bake did not end");

        Assert.Equal(2, script.ExitCode);
        Assert.Equal("", output.Result);
        Assert.DoesNotContain("Build succeeded", errors.Result);
        Assert.EndsWith("Usage: Corvane.Bake CONTENT BUNDLES [--icons DIR] [--loose DIR] [--columns FILE]", errors.Result.TrimEnd());
    }
}
