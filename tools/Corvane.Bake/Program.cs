/*
 * Bakes a content folder into bundles and then makes the extras that the options ask for. The
 * extras wait for a bake without problems, because the loose files are read back from the finished
 * bundles with the same key. The exit code is 0 for success, 1 for a failure and 2 for wrong
 * arguments.
 */
using Corvane.Bake;

if (args is not [var content, var bundles, .. var options] || options.Length % 2 != 0
    || options.Where((_, i) => i % 2 == 0).Any(option => option is not ("--icons" or "--loose" or "--columns")))
{
    Console.Error.WriteLine("Usage: Corvane.Bake CONTENT BUNDLES [--icons DIR] [--loose DIR] [--columns FILE]");
    return 2;
}

// Options are name and value pairs; when a name is repeated, its first value counts.
string? Option(string name) => Array.IndexOf(options, name) is >= 0 and var at ? options[at + 1] : null;

// A variable that is set but empty counts as unset.
var key = Environment.GetEnvironmentVariable("CORVANE_BundleKey") is { Length: > 0 } setting ? setting : AssetStore.DefaultKey;

try
{
    var result = new Baker(content, bundles, key).Run();
    foreach (var problem in result.Problems) Console.Error.WriteLine(problem);
    if (result.Problems.Count > 0) return 1;

    Console.WriteLine($"Baked {result.Baked.Count} {(result.Baked.Count == 1 ? "bundle" : "bundles")}, {result.UpToDate} already up to date.");
    if (Option("--icons") is { } icons) ProgramIcons.Write(content, icons);
    if (Option("--loose") is { } loose) LooseFiles.Write(new AssetStore(bundles, key), loose);
    if (Option("--columns") is { } guide) File.WriteAllText(guide, ColumnGuide.Write());
    return 0;
}
catch (Exception error) when (error is ModuleException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Corvane.Bake: error: {error.Message}");
    return 1;
}
