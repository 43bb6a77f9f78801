using System.Text;

namespace Corvane.Modules;

/// <summary>
/// The baked content, by address. Nothing is read before it is asked for, and pixels and samples stay on the disk until
/// something draws or plays them. Every failure is a <see cref="ModuleException"/> that names the address or the bundle.
/// </summary>
public sealed class AssetStore(string folder, string key) : IAssetSource
{
    /// <summary>What every address starts with.</summary>
    public const string Root = "Assets/GameMain/";

    /// <summary>The key of a build whose BundleKey setting is not changed.</summary>
    public const string DefaultKey = "CorvaneBeacon016";

    /// <summary>The bundle that gives, for each address, the name of the bundle that holds it.</summary>
    public const string CatalogueName = "catalogue";

    private readonly BundleFolder m_Folder = new(folder, key);
    private readonly Dictionary<string, Dictionary<string, byte[]>> m_Bundles = [];
    private readonly Dictionary<string, object> m_Assets = [];

    /// <summary>Where the build puts the bundles: beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "bundles");

    public IReadOnlyCollection<string> Addresses => Bundle(CatalogueName).Keys;

    /// <inheritdoc cref="BundleFolder.Fault"/>
    public ModuleException? Fault => m_Folder.Fault;

    private AssetReader Reader => field ??= new(m_Folder);

    public bool Contains(string address) => Bundle(CatalogueName).ContainsKey(address);

    /// <summary>A Sprite, AnimationClip, SkeletonData, AudioClip, string or byte array; the same one each time.</summary>
    public object Load(string address)
    {
        if (m_Assets.TryGetValue(address, out var asset)) return asset;
        if (!Bundle(CatalogueName).TryGetValue(address, out var entry)) throw new ModuleException($"There is no asset '{address}'.");

        var bundle = Encoding.UTF8.GetString(entry);
        return Bundle(bundle).TryGetValue(address, out var bytes)
            ? m_Assets[address] = Reader.Read(bytes)
            : throw new ModuleException($"The bundle '{m_Folder.PathOf(bundle)}' does not hold '{address}'.");
    }

    public T Load<T>(string address) where T : class =>
        Load(address) as T ?? throw new ModuleException($"The asset '{address}' is no {typeof(T).Name}.");

    private Dictionary<string, byte[]> Bundle(string name) =>
        m_Bundles.TryGetValue(name, out var entries) ? entries : m_Bundles[name] = m_Folder.ReadEntries(name);
}
