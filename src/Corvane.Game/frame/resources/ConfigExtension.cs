/*
 * Asks the config module to load a config by name, at the address for its load type; an empty name
 * loads nothing.
 */
namespace Corvane;

public static class ConfigExtension
{
    public static void LoadConfig(this ConfigModule config, string configName, LoadType loadType, object? userData = null)
    {
        if (string.IsNullOrEmpty(configName)) return;
        config.Load(new(configName, AssetUtility.GetConfigAsset(configName, loadType), Constant.AssetPriority.ConfigAsset, userData));
    }
}
