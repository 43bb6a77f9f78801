/*
 * Checks which bundles a bake writes again, and what a reader meets when a bundle is damaged or
 * the key is wrong. The constructor bakes a first set for each test, which then changes a source,
 * a file or the key and bakes or loads again. Bake returns the names of the bundles written, and
 * an empty list means that nothing had to be done.
 */
namespace Corvane.Bake.Tests;

public sealed class BundleTests : BakeTest
{
    private const string OtherKey = "AnotherKey012345";

    public BundleTests()
    {
        Write("config/a.txt", "a secret");
        Write("art/ui/a.svg", Dot(2));
        Write("art/pickups/a.svg", Dot(2));
        Bake();
    }

    [Fact]
    public void OnlyWhatChangedIsBakedAgain()
    {
        Assert.Empty(Bake());

        Write("art/ui/a.svg", Dot(3));
        Assert.Equal(["interface"], Bake());

        File.Delete(BundlePath("actors.1"));
        Assert.Equal(["actors"], Bake());

        File.Delete(PathOf("content/art/ui/a.svg"));
        // With its only drawing gone the interface bundle has nothing to hold, so its files go and
        // just the catalogue is written.
        Assert.Equal(["catalogue"], Bake());
        Assert.Empty(Directory.GetFiles(BundleFolder, "interface*"));

        Bake(OtherKey);
        Assert.NotEmpty(Load<Sprite>("Textures/Item/a.png").Texture.ReadPixels());
    }

    [Fact]
    public void ACacheThatWasCutShortIsFilledAgain()
    {
        var cached = Directory.GetFiles(Path.Combine(BundleFolder, "cache"));
        foreach (var file in cached) File.WriteAllBytes(file, File.ReadAllBytes(file)[..6]);

        // The new key makes the bundles be written anew; with the old one nothing would be due and
        // the cut cache would go untested.
        Bake(OtherKey);
        Assert.Contains(byte.MaxValue, Load<Sprite>("Textures/Item/a.png").Texture.ReadPixels());
    }

    [Fact]
    public async Task BakesAtTheSameTimeDoTheWorkOnce()
    {
        Write("art/ui/a.svg", Dot(3));

        // LongRunning asks for a thread for each bake, so that they overlap instead of queueing
        // for the pool. Together they may report the bundle once.
        var bakes = Enumerable.Range(0, 4).Select(_ => Task.Factory.StartNew(() => Bake(), TaskCreationOptions.LongRunning));
        Assert.Equal(["interface"], (await Task.WhenAll(bakes)).SelectMany(baked => baked));
    }

    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("cut", "is damaged")]
    [InlineData("flipped", "is damaged")]
    public void ABadPageIsNamedOnlyWhenItsPixelsAreAskedFor(string harm, string message)
    {
        var path = BundlePath("actors.1");
        var bytes = File.ReadAllBytes(path);
        // One flipped bit keeps the length right. The cut at 41 bytes ends before it, so that case
        // tests the length alone.
        bytes[50] ^= 1;
        File.Delete(path);
        if (harm != "missing") File.WriteAllBytes(path, harm == "cut" ? bytes[..41] : bytes);

        var page = Load<Sprite>("Textures/Item/a.png").Texture;
        Assert.Contains($"actors.1.bundle' {message}", Assert.Throws<ModuleException>(page.ReadPixels).Message);
    }

    [Fact]
    public void BundlesCannotBeReadWithoutTheirKey()
    {
        Assert.DoesNotContain("secret", File.ReadAllText(BundlePath("config")));
        // The failure comes on first use: TryBake creates a store with a new key while the old
        // bundles still lie there.
        Assert.Contains("BundleKey", Assert.Throws<ModuleException>(() => new AssetStore(BundleFolder, OtherKey).Contains("a")).Message);
    }

    private static string Dot(int radius) => Svg("width='8' height='8'", $"<circle cx='4' cy='4' r='{radius}'/>");

    private string BundlePath(string name) => Path.Combine(BundleFolder, name + ".bundle");
}
