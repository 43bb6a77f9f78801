/*
 * Builds a load request from a dictionary's name and type and hands it to the localization module.
 */
namespace Corvane;

public static class LocalizationExtension
{
    public const string DefaultDictionary = "Default";

    /// <summary>Loads the dictionary of that name in the current language.</summary>
    public static void LoadDictionary(
        this LocalizationModule localization, string dictionaryName, LoadType loadType, object? userData = null)
    {
        if (string.IsNullOrEmpty(dictionaryName)) return;
        var address = AssetUtility.GetDictionaryAsset(dictionaryName, loadType);
        // ProcedurePreload passes itself as the user data and knows its own load by it.
        localization.Load(new(dictionaryName, address, Constant.AssetPriority.DictionaryAsset, userData));
    }
}
