using System.Text.Json;

namespace Corvane;

/// <summary>Keeps each record as one JSON text in the settings store, which commits at the end of the frame.</summary>
internal static class ProfileStore
{
    public static void Write<T>(string key, T record) => GameEntry.Setting.SetString(key, RecordJson.Write(record));

    /// <summary>An absent record starts with its defaults. A damaged one is kept aside and taken from the backup, or starts anew.</summary>
    public static T Read<T>(string key) where T : class, new()
    {
        var text = GameEntry.Setting.GetString(key, "{}");
        if (TryParse<T>(text) is { } record) return record;

        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{key}.damaged-{n}").First(name => !GameEntry.Setting.Has(name));
        GameEntry.Setting.SetString(aside, text);
        var backup = GameEntry.Setting.GetBackupString(key) is { } older ? TryParse<T>(older) : null;
        Log.Warning(
            $"The record '{key}' is damaged and kept as '{aside}'. It {(backup is null ? "starts anew" : "comes from the backup")}.");

        record = backup ?? new();
        Write(key, record);
        return record;
    }

    private static T? TryParse<T>(string text) where T : class
    {
        try
        {
            return RecordJson.Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
