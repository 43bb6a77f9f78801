using System.Reflection;

namespace Corvane.Bake.Tests;

/// <summary>A content folder of the test's own, and what it bakes to.</summary>
public abstract class BakeTest : IDisposable
{
    protected const string StringsHeader = "Key|English|ChineseSimplified|ChineseTraditional|Japanese\n";

    private readonly string m_Root = Directory.CreateTempSubdirectory("corvane-test-").FullName;

    // The game opens its screens by their rows, and every content needs them all.
    protected BakeTest() => Write("tables/UIForm.tsv", File.ReadAllText(ShippedTable("UIForm")));

    protected string BundleFolder => PathOf("bundles");

    protected AssetStore Store { get; private set; } = null!;

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    /// <summary>The table of that name that the game ships with.</summary>
    protected static string ShippedTable(string name) => Path.Combine(
        typeof(BakeTest).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "RepositoryRoot").Value!,
        "content", "tables", $"{name}.tsv");

    protected static string Svg(string attributes, string body) => $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>\n{body}</svg>";

    protected string PathOf(string name) => Path.Combine(m_Root, name);

    /// <summary>In a table, a bar stands for a tab.</summary>
    protected void Write(string source, string text)
    {
        var path = PathOf("content/" + source);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, source.EndsWith(".tsv") ? Completed(source, text).Replace('|', '\t') : text);
    }

    /// <summary>A table as the class's cases write it, with what they all need added.</summary>
    protected virtual string Completed(string source, string text) => text;

    /// <summary>
    /// A chapter table with the chapters that the game requires added after its own rows: those of the story that it lacks
    /// as test stages, which need no monsters, and the endless stage with monsters that grow.
    /// </summary>
    protected static string WithEveryChapter(string table)
    {
        var lines = table.Split('\n').ToList();
        var header = lines[0].Split('|').ToList();
        foreach (var column in new[] { "Mode", "WaveRound", "MonsterAttackK" }.Except(header)) header.Add(column);
        var ids = lines.Skip(1).Select(line => line.Split('|')[0]).ToHashSet();
        string Row(int id, int mode, int rounds, string growth) => string.Join('|', header.Select(column => column switch
        {
            "Id" => $"{id}",
            "Mode" => $"{mode}",
            "WaveRound" => $"{rounds}",
            "MonsterAttackK" => growth,
            _ => "",
        }));

        var missing = Enumerable.Range(1, 8).Where(id => !ids.Contains($"{id}")).Select(id => Row(id, 3, 1, ""));
        if (!ids.Contains("999")) missing = missing.Append(Row(999, 2, 999, "1.1"));
        return string.Join('\n', [string.Join('|', header), .. lines.Skip(1), .. missing]);
    }

    protected Baker.Result TryBake(string key = AssetStore.DefaultKey)
    {
        Store = new(BundleFolder, key);
        return new Baker(PathOf("content"), BundleFolder, key).Run();
    }

    /// <returns>The bundles that were written.</returns>
    protected IReadOnlyList<string> Bake(string key = AssetStore.DefaultKey)
    {
        var result = TryBake(key);
        Assert.Empty(result.Problems);
        return result.Baked;
    }

    protected void AssertFault(string source, string text, int line, string reason)
    {
        Write(source, text);

        var problem = Assert.Single(TryBake().Problems);
        Assert.Equal(new(Path.GetFullPath(PathOf("content/" + source)), line), problem.Place);
        Assert.Contains(reason, problem.Reason);
    }

    /// <summary>With a reason, the one fault that it gives; without, a bake that is taken.</summary>
    protected void AssertFaultOrNone(string source, string text, int line, string? reason)
    {
        if (reason is not null)
        {
            AssertFault(source, text, line, reason);
            return;
        }

        Write(source, text);
        Bake();
    }

    protected T Load<T>(string address) where T : class => Store.Load<T>(AssetStore.Root + address);
}
