namespace Corvane.Bake;

/// <summary>Reads all of the content, checks it, and writes the bundles that are out of date.</summary>
public sealed class Baker(string contentFolder, string bundleFolder, string key)
{
    /// <summary>The problems found, or else the names of the bundles that had to be written and the number of those that did not.</summary>
    public sealed record Result(IReadOnlyList<Problem> Problems, IReadOnlyList<string> Baked, int UpToDate);

    public Result Run()
    {
        using var turn = WaitForTurn();
        var content = new ContentFolder(contentFolder);
        var cache = new Cache(Path.Combine(bundleFolder, "cache"));
        var art = Task.Run(() => ArtBundles.Plan(content, cache));
        var tables = new TableSources(content);
        var strings = new StringSources(content);
        BundlePlan[] plans = [tables.Plan(), strings.Plan(), PlanConfig(content), .. AudioBundles.Plan(content, cache), .. art.Result];

        var addresses = plans.SelectMany(plan => plan.Addresses).ToHashSet();
        Func<string, bool> isSource = source => File.Exists(content.PathOf(source));
        foreach (var (row, place) in tables.AllRows)
        {
            new Links(tables, strings, addresses, isSource, reason => content.Report(place, reason)).Check(row);
        }

        foreach (var screen in Links.ScreensWithoutRows(tables))
        {
            content.Report(new(content.PathOf("tables/UIForm.tsv"), 1),
                $"there is no row {(int)screen} for {screen}: the game opens that screen, and without its row nothing opens");
        }

        Links.CheckRequiredRows(tables, content.PathOf($"config/{ProcedurePreload.ConfigName}.txt"), content.Report);
        Links.CheckEquipmentTables(tables, strings, content.Report);

        if (content.Problems.Count > 0) return new(content.Problems, [], 0);
        var (baked, kept) = new BundleWriter(bundleFolder, key, content).Write(plans);
        return new(content.Problems, baked, kept);
    }

    // Two builds at once, such as an editor's and a terminal's, share the folder and would write the same files.
    private FileStream WaitForTurn()
    {
        var path = Path.Combine(Directory.CreateDirectory(bundleFolder).FullName, "baking.lock");
        while (true)
        {
            if (LockFile.TryTake(path) is { } taken) return taken;
            Thread.Sleep(100);
        }
    }

    private static BundlePlan PlanConfig(ContentFolder content) => BundlePlan.Of("config", content.Files("config", "*").ToDictionary(
        file => $"{AssetStore.Root}Configs/{content.NameOf(file, "config")}", file => StoredAsset.Text(File.ReadAllText(file))));
}
