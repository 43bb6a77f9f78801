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
        File.WriteAllText(path, source.EndsWith(".tsv") ? text.Replace('|', '\t') : text);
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
