using System.Globalization;

namespace Corvane.Modules;

/// <summary>Named values from text files of "name = value" lines. A line that starts with '#' is a comment.</summary>
public sealed class ConfigModule(ResourceModule resources)
{
    private readonly Dictionary<string, string> m_Values = [];

    public void Load(LoadRequest request) =>
        resources.LoadInto<string>(request, ModuleEventId.ConfigLoaded, ModuleEventId.ConfigFailed, text =>
        {
            foreach (var (name, value) in Read(text)) m_Values[name] = value;
        });

    public int GetInt(string name) => int.TryParse(m_Values.GetValueOrDefault(name), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new ModuleException($"The config has no whole number '{name}'.");

    /// <summary>The values of a config file, the later of two of the same name winning.</summary>
    public static Dictionary<string, string> Read(string text)
    {
        var values = new Dictionary<string, string>();
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#')) continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
            {
                throw new ModuleException($"'{line}' is not of the form 'name = value'.");
            }

            values[name] = value;
        }

        return values;
    }
}
