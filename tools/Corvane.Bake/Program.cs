using Corvane.Bake;

if (args is not ([_, _] or [_, _, "--loose", _]))
{
    Console.Error.WriteLine("Usage: Corvane.Bake CONTENT BUNDLES [--loose DIR]");
    return 2;
}

var key = Environment.GetEnvironmentVariable("CORVANE_BundleKey") is { Length: > 0 } setting ? setting : AssetStore.DefaultKey;

try
{
    var result = new Baker(args[0], args[1], key).Run();
    foreach (var problem in result.Problems) Console.Error.WriteLine(problem);
    if (result.Problems.Count > 0) return 1;

    Console.WriteLine($"Baked {result.Baked.Count} bundles.");
    if (args is [_, _, _, var loose]) LooseFiles.Write(new AssetStore(args[1], key), loose);
    return 0;
}
catch (Exception error) when (error is ModuleException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Corvane.Bake: error: {error.Message}");
    return 1;
}
