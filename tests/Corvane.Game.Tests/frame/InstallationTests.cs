/*
 * Copies the content folder to a temporary one with a single bundle left out or cut to its first
 * 160 bytes, then checks that entering home throws and that exactly one error, naming that bundle,
 * is shown.
 */
namespace Corvane.Tests;

public sealed class InstallationTests : IDisposable
{
    private readonly DirectoryInfo m_Bundles = Directory.CreateTempSubdirectory("corvane-bundles-");

    [Theory]
    [InlineData("interface.bundle", true)]
    [InlineData("actors.bundle", false)]
    public void ACutOrMissingBundleOfPicturesEndsTheGameByName(string bundle, bool isCut)
    {
        foreach (var file in new DirectoryInfo(AssetStore.DefaultFolder).GetFiles())
        {
            if (file.Name != bundle) file.CopyTo(Path.Combine(m_Bundles.FullName, file.Name));
            else if (isCut) File.WriteAllBytes(Path.Combine(m_Bundles.FullName, bundle), File.ReadAllBytes(file.FullName)[..160]);
        }

        var shown = new List<string>();
        // The host is disposed when the method ends, before Dispose deletes the folder it reads
        // from.
        using var host = new HeadlessHost(configure: services => services with { ContentDir = m_Bundles.FullName, ShowError = shown.Add });
        Assert.Throws<ModuleException>(host.EnterHome);
        Assert.Contains(bundle, Assert.Single(shown));
    }

    public void Dispose() => m_Bundles.Delete(recursive: true);
}
