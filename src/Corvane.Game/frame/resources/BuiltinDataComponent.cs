using System.Text.Json;

namespace Corvane;

/// <summary>The two texts that are needed before anything is loaded. Start-up goes on without either.</summary>
public sealed class BuiltinDataComponent : Component
{
    public BuildInfo BuildInfo { get; private set; } = new();

    public void InitBuildInfo()
    {
        if (Read("BuildInfo.json") is { Length: > 0 } json) BuildInfo = JsonSerializer.Deserialize<BuildInfo>(json) ?? new();
    }

    public void InitDefaultDictionary()
    {
        if (Read("BuiltinDictionary.xml") is { Length: > 0 } xml) GameEntry.Localization.ParseDictionary(xml);
    }

    private static string? Read(string name)
    {
        var address = $"{AssetStore.Root}Configs/{name}";
        return GameEntry.Resource.Contains(address) ? GameEntry.Resource.Load<string>(address) : null;
    }
}
