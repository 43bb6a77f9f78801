using System.Globalization;

namespace Corvane.Modules;

/// <summary>The texts of the current language, by key.</summary>
/// <param name="resources">Loads the dictionaries.</param>
/// <param name="parse">Adds a dictionary's texts to the module and says whether it could be read to its end.</param>
public sealed class LocalizationModule(ResourceModule resources, Func<LocalizationModule, string, bool> parse)
{
    private readonly Dictionary<string, string> m_Strings = [];
    private readonly HashSet<string> m_ReportedKeys = [];

    /// <summary>Decides which texts are taken from the dictionaries that are read from now on.</summary>
    public Language Language { get; set; } = Language.English;

    public bool HasKey(string key) => m_Strings.ContainsKey(key);

    /// <summary>A key without a text stands for itself, and is logged as an error once.</summary>
    public string GetString(string key)
    {
        if (m_Strings.TryGetValue(key, out var text)) return text;
        if (key.Length > 0 && m_ReportedKeys.Add(key)) Log.Error($"The dictionary has no key '{key}'.");
        return key;
    }

    public string GetString(string key, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, GetString(key), args);

    public void SetString(string key, string text) => m_Strings[key] = text;

    public bool ParseDictionary(string text) => parse(this, text);

    public void Load(LoadRequest request) =>
        resources.LoadInto<string>(request, ModuleEventId.DictionaryLoaded, ModuleEventId.DictionaryFailed, text =>
        {
            if (!ParseDictionary(text)) throw new ModuleException("It is not a dictionary.");
        });
}
