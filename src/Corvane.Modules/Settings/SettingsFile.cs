using Microsoft.Data.Sqlite;

namespace Corvane.Modules;

/// <summary>One SQLite file with the table of settings.</summary>
internal sealed class SettingsFile : IDisposable
{
    private readonly SqliteConnection m_Connection;

    private SettingsFile(string path)
    {
        m_Connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        m_Connection.Open();
    }

    /// <summary>Opens the file for writing, making it if it is not there.</summary>
    public static SettingsFile Open(string path)
    {
        var file = new SettingsFile(path);

        // With a write-ahead log, NORMAL survives a crash without making each commit wait for the disk.
        file.Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
        file.Execute("CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value)");
        return file;
    }

    /// <summary>Everything in the file, or null when it is missing or damaged.</summary>
    public static Dictionary<string, object>? Read(string path)
    {
        const int NoSuchTable = 1, Corrupt = 11, NotADatabase = 26;
        if (!File.Exists(path)) return null;
        try
        {
            using var file = new SettingsFile(path);
            return file.Execute("PRAGMA integrity_check") is "ok" ? file.ReadAll() : null;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NoSuchTable or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    /// <summary>Writes all the changes or none. A null value removes its key.</summary>
    public void Write(IEnumerable<(string Key, object? Value)> changes)
    {
        using var transaction = m_Connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            if (value is null) Execute("DELETE FROM settings WHERE key = $0", key);
            else Execute("INSERT OR REPLACE INTO settings VALUES ($0, $1)", key, value);
        }

        transaction.Commit();
    }

    /// <summary>Replaces the file at <paramref name="path"/> only once the copy is whole.</summary>
    public void CopyTo(string path)
    {
        var unfinished = path + ".new";
        File.Delete(unfinished);
        Execute("VACUUM INTO $0", unfinished);
        File.Move(unfinished, path, overwrite: true);
    }

    public void Dispose() => m_Connection.Dispose();

    private object? Execute(string sql, params ReadOnlySpan<object> args)
    {
        using var command = m_Connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < args.Length; i++) command.Parameters.AddWithValue($"${i}", args[i]);
        return command.ExecuteScalar();
    }

    private Dictionary<string, object> ReadAll()
    {
        using var command = m_Connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM settings WHERE key NOT NULL AND value NOT NULL";
        using var rows = command.ExecuteReader();
        Dictionary<string, object> values = [];
        while (rows.Read()) values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }
}
