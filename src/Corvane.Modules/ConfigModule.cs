using System.Globalization;

namespace Corvane.Modules;

/// <summary>Named values from text files of "name = value" lines. A line that starts with '#' is a comment.</summary>
public sealed class ConfigModule(ResourceModule resources)
{
    private readonly Dictionary<string, string> m_Values = [];

    public void Load(LoadRequest request) =>
        resources.LoadInto<string>(request, ModuleEventId.ConfigLoaded, ModuleEventId.ConfigFailed, Parse);

    public int GetInt(string name) => int.TryParse(m_Values.GetValueOrDefault(name), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new ModuleException($"The config has no whole number '{name}'.");

    private void Parse(string text)
    {
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#')) continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
            {
                throw new ModuleException($"'{line}' is not of the form 'name = value'.");
            }

            m_Values[name] = value;
        }
    }
}
