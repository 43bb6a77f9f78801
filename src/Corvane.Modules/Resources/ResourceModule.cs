using System.Diagnostics.CodeAnalysis;

namespace Corvane.Modules;

/// <summary>Loads assets by address and keeps each one that it has loaded.</summary>
public sealed class ResourceModule(IAssetSource source, EventModule events)
{
    private readonly Dictionary<string, Prefab> m_Prefabs = [];
    private readonly Dictionary<string, object> m_AssetCache = [];
    private readonly List<(int Priority, Action Finish)> m_Waiting = [];

    /// <summary>Puts a factory under an address, in place of any that was there.</summary>
    public void AddPrefab(string address, Func<Node> build)
    {
        m_Prefabs[address] = new(build);
        m_AssetCache.Remove(address);
    }

    public bool Contains(string address) => m_Prefabs.ContainsKey(address) || source.Contains(address);

    /// <summary>The asset, now. One that cannot be loaded is logged as an error and gives null.</summary>
    public T? Load<T>(string address) where T : class
    {
        if (!TryLoad(address, out T? asset, out var error)) Log.Error($"{address}: {error}");
        return asset;
    }

    /// <summary>The asset if it has been loaded before.</summary>
    public T? GetLoaded<T>(string address) where T : class => m_AssetCache.GetValueOrDefault(address) as T;

    /// <summary>
    /// Delivers a loaded asset within the call and any other in the next update, higher priorities first.
    /// Without <paramref name="onFailed"/>, which is given the reason, a failure is logged as an error.
    /// </summary>
    public void LoadAsset<T>(string address, int priority, Action<T> onLoaded, Action<string>? onFailed = null) where T : class
    {
        if (GetLoaded<T>(address) is { } loaded) onLoaded(loaded);
        else Enqueue(address, priority, onLoaded, onFailed);
    }

    /// <summary>
    /// Loads an asset that is read once, hands it to <paramref name="consume"/>, which throws if it is unusable,
    /// and announces the outcome with a <see cref="LoadEventArgs"/>.
    /// </summary>
    public void LoadInto<T>(LoadRequest request, ModuleEventId loaded, ModuleEventId failed, Action<T> consume) where T : class
    {
        LoadAsset<T>(request.Address, request.Priority, Consume, Fail);

        void Fail(string error) => events.Fire(this, new LoadEventArgs(failed, request, error));

        void Consume(T asset)
        {
            UnloadAsset(request.Address);
            try
            {
                consume(asset);
                events.Fire(this, new LoadEventArgs(loaded, request));
            }
            catch (Exception cause)
            {
                Fail(cause.Message);
            }
        }
    }

    public void UnloadAsset(string address)
    {
        if (!m_AssetCache.Remove(address)) Log.Warning($"卸载资源失败,未发现资源寻址对象 : {address}");
    }

    /// <summary>Finishes the waiting loads. What their callbacks ask for waits for the next update.</summary>
    public void Update()
    {
        if (m_Waiting.Count == 0) return;
        var due = m_Waiting.OrderByDescending(load => load.Priority).ToList();
        m_Waiting.Clear();
        foreach (var load in due) load.Finish();
    }

    private void Enqueue<T>(string address, int priority, Action<T> onLoaded, Action<string>? onFailed) where T : class
    {
        m_Waiting.Add((priority, Finish));

        void Finish()
        {
            if (TryLoad(address, out T? asset, out var error)) onLoaded(asset);
            else if (onFailed is not null) onFailed(error);
            else Log.Error($"{address}: {error}");
        }
    }

    private bool TryLoad<T>(string address, [NotNullWhen(true)] out T? asset, [NotNullWhen(false)] out string? error) where T : class
    {
        try
        {
            if (!m_AssetCache.TryGetValue(address, out var found)) found = m_AssetCache[address] = Read(address);
            asset = found as T ?? throw new ModuleException($"It is a {found.GetType().Name}, not a {typeof(T).Name}.");
            error = null;
            return true;
        }
        catch (Exception cause)
        {
            (asset, error) = (null, cause.Message);
            return false;
        }
    }

    private object Read(string address)
    {
        if (m_Prefabs.TryGetValue(address, out var prefab)) return prefab;
        return source.Contains(address) ? source.Load(address) : throw new ModuleException("There is no such asset.");
    }
}
