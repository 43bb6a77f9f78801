using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Corvane.Modules;

/// <summary>
/// The player's saved values. Reads and writes touch memory only; the host commits at the end of every frame,
/// so what changed in one frame reaches the disk together or not at all.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.db";
    public const string BackupFileName = "settings.backup.db";

    private const int FramesBetweenRetries = 300;

    private readonly string m_Folder;
    private readonly FileStream m_FolderLock;
    private readonly SettingsFile m_File;
    private readonly Dictionary<string, object> m_Values;
    private readonly Dictionary<string, object> m_Backup;
    private readonly HashSet<string> m_Changed = [];
    private int m_FramesToRetry;
    private bool m_IsFailing;

    /// <exception cref="FolderInUseException">Another store is open on that folder.</exception>
    public SettingsStore(string folder)
    {
        m_Folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(m_Folder);
            m_FolderLock = LockFile.TryTake(Path.Combine(m_Folder, "running.lock")) ?? throw new FolderInUseException(m_Folder);
            var backup = SettingsFile.Read(BackupPath);
            m_Backup = backup ?? [];
            m_Values = File.Exists(FilePath) ? SettingsFile.Read(FilePath) ?? Recover(backup) : StartEmpty();
            m_File = SettingsFile.Open(FilePath);
            BackUp();
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException or SqliteException)
        {
            m_FolderLock?.Dispose();
            throw new ModuleException($"Nothing can be saved in the data folder '{m_Folder}'. {cause.Message}", cause);
        }
    }

    /// <summary>Raised when a commit fails, and not again until one has succeeded.</summary>
    public event Action? SavingFailed;

    public SettingsRecovery Recovery { get; private set; }

    private string FilePath => Path.Combine(m_Folder, FileName);

    private string BackupPath => Path.Combine(m_Folder, BackupFileName);

    public bool Has(string key) => m_Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => m_Values.GetValueOrDefault(key) is long value ? (int)value : fallback;

    public bool GetBool(string key, bool fallback = false) => m_Values.GetValueOrDefault(key) is long value ? value != 0 : fallback;

    public float GetFloat(string key, float fallback = 0) => m_Values.GetValueOrDefault(key) switch
    {
        double value => (float)value,
        long value => value,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => AsText(m_Values.GetValueOrDefault(key)) ?? fallback;

    /// <summary>The value in the backup that was found at this start, for when the present one turns out to be unusable.</summary>
    public string? GetBackupString(string key) => AsText(m_Backup.GetValueOrDefault(key));

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetString(string key, string value) => Set(key, value);

    public void Remove(string key)
    {
        if (m_Values.Remove(key)) m_Changed.Add(key);
    }

    public void RemoveAll()
    {
        m_Changed.UnionWith(m_Values.Keys);
        m_Values.Clear();
    }

    /// <summary>The commit at the end of a frame. After a failure it lets some frames pass before it tries again.</summary>
    public void EndFrame()
    {
        if (m_FramesToRetry > 0) m_FramesToRetry--;
        else Commit();
    }

    /// <summary>Writes what has changed. If the disk refuses, the changes wait for the next commit.</summary>
    public void Commit()
    {
        if (m_Changed.Count == 0) return;
        try
        {
            m_File.Write(m_Changed.Select(key => (key, m_Values.GetValueOrDefault(key))));
            m_Changed.Clear();
            m_IsFailing = false;
        }
        catch (SqliteException cause)
        {
            Log.Error("The settings could not be saved.", cause);
            m_FramesToRetry = FramesBetweenRetries;
            if (!m_IsFailing) SavingFailed?.Invoke();
            m_IsFailing = true;
        }
    }

    /// <summary>Commits, renews the backup and frees the folder.</summary>
    public void Dispose()
    {
        if (!m_FolderLock.CanWrite) return;
        Commit();
        BackUp();
        m_File.Dispose();
        m_FolderLock.Dispose();
    }

    /// <summary>Drops what has changed since the last commit: after an error in mid-frame it may be half of something.</summary>
    public void Abandon() => m_Changed.Clear();

    private static string? AsText(object? value) => value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    private void Set(string key, object value)
    {
        if (value.Equals(m_Values.GetValueOrDefault(key))) return;
        m_Values[key] = value;
        m_Changed.Add(key);
    }

    private Dictionary<string, object> StartEmpty()
    {
        // A backup without its file may be all that is left of a profile, and the next backup would take its place.
        KeepAside(BackupPath, "old");
        return [];
    }

    private Dictionary<string, object> Recover(Dictionary<string, object>? backup)
    {
        KeepAside(FilePath);
        if (backup is null) KeepAside(BackupPath);
        else File.Copy(BackupPath, FilePath);
        Recovery = backup is null ? SettingsRecovery.StartedAnew : SettingsRecovery.RestoredBackup;
        return backup is null ? [] : new(backup);
    }

    private static void KeepAside(string path, string why = "damaged")
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.{why}-{n}").First(name => !File.Exists(name));
        foreach (var ending in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + ending)) File.Move(path + ending, aside + ending, overwrite: true);
        }
    }

    private void BackUp()
    {
        try
        {
            m_File.CopyTo(BackupPath);
        }
        catch (Exception cause) when (cause is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be backed up: {cause.Message}");
        }
    }
}
