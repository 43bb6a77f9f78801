/*
 * Checks that settings outlive restarts, crashes and damaged files, using real files in a
 * temporary folder per test. Use opens a store, works on it and disposes it, so each call stands
 * for one run of the game. Between two runs the tests damage, delete or swap the files, and the
 * next store reports through Recovery what it had to do. A finished run leaves a backup beside the
 * settings file.
 */
namespace Corvane.Modules.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("corvane-").FullName;

    private string FilePath => Path.Combine(m_Folder, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void ValuesAndRemovalsSurviveARestart()
    {
        // Stored by an earlier run, so RemoveAll has to delete it from the file and not just from
        // memory.
        Use(store => store.SetInt("wiped", 1));
        Use(store =>
        {
            store.RemoveAll();
            store.SetInt("int", int.MinValue);
            store.SetFloat("float", 0.3f);
            store.SetBool("bool", true);
            // A key that reads like SQL must be treated as plain text, and the leading zeros of
            // the value must not be lost to a number.
            store.SetString("'; DROP TABLE settings; --", "007 日本語");
        });
        Use(store =>
        {
            Assert.False(store.Has("wiped"));
            // The float is compared exactly, so it must come back without any rounding.
            Assert.Equal((int.MinValue, 0.3f, true), (store.GetInt("int"), store.GetFloat("float"), store.GetBool("bool")));
            Assert.Equal("007 日本語", store.GetString("'; DROP TABLE settings; --"));
            Assert.Equal(SettingsRecovery.None, store.Recovery);
        });
    }

    [Fact]
    public void ACrashKeepsEveryFinishedFrameAndNothingOfTheLast()
    {
        var crashed = Directory.CreateDirectory(Path.Combine(m_Folder, "crashed")).FullName;
        Use(store =>
        {
            store.SetInt("gold", 100);
            store.EndFrame();
            // EndFrame has completed the frame with 100; this later write belongs to a frame that
            // never ends.
            store.SetInt("gold", 0);
            // Copied while the store is still open, which is the state a crash leaves behind. The
            // pattern also takes any side files that share the name, as the store may need them to
            // read the last finished frame.
            foreach (var file in Directory.GetFiles(m_Folder, "settings.*")) File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
        });

        using var store = new SettingsStore(crashed);
        Assert.Equal((100, SettingsRecovery.None), (store.GetInt("gold"), store.Recovery));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("header")]
    [InlineData("pages")]
    public void ADamagedFileIsKeptAsideAndTheBackupRestored(string damage)
    {
        Use(store => store.SetInt("gold", 100));
        var bytes = File.ReadAllBytes(FilePath);
        // The header case overwrites the whole file with random bytes, the pages case spares the
        // first 4096. The fixed seed gives the same damage each time.
        if (damage is "header" or "pages") new Random(1).NextBytes(damage == "header" ? bytes : bytes.AsSpan(4096));
        else bytes = bytes[..(damage == "cut" ? 5000 : 0)];
        File.WriteAllBytes(FilePath, bytes);

        Use(store => Assert.Equal((100, SettingsRecovery.RestoredBackup), (store.GetInt("gold"), store.Recovery)));
        // The damaged file is set aside byte for byte before the backup takes its place.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath + ".damaged-1"));
        // The restored file is good by itself, so the run after the repair has nothing to report.
        Use(store => Assert.Equal((100, SettingsRecovery.None), (store.GetInt("gold"), store.Recovery)));
    }

    [Fact]
    public void WithoutAGoodBackupItStartsAnewAndOverwritesNothing()
    {
        // Each round sets aside the settings and the backup, 2 x 2 = 4 files. The second round
        // must choose new names, or it would overwrite those of the first.
        for (var round = 1; round <= 2; round++)
        {
            File.WriteAllText(FilePath, $"The damaged file of round {round}.");
            File.WriteAllText(Path.Combine(m_Folder, SettingsStore.BackupFileName), "Its backup is no better.");
            Use(store => Assert.Equal(SettingsRecovery.StartedAnew, store.Recovery));
        }

        Assert.Equal(4, Directory.GetFiles(m_Folder, "*.damaged-?").Length);
    }

    [Fact]
    public void TheBackupOfAMissingFileIsNotOverwritten()
    {
        var backup = Path.Combine(m_Folder, SettingsStore.BackupFileName);
        Use(store => store.SetInt("gold", 100));
        var good = File.ReadAllBytes(backup);
        File.Delete(FilePath);

        // A missing file counts as a fresh start, so the backup is not restored. It is renamed
        // instead, because this run writes a backup of its own.
        Use(store => Assert.False(store.Has("gold")));
        Assert.Equal(good, File.ReadAllBytes(backup + ".old-1"));
    }

    [Fact]
    public void AValueSpoiltSinceTheLastRunIsStillInTheBackup()
    {
        var backup = Path.Combine(m_Folder, SettingsStore.BackupFileName);
        Use(store => store.SetString("record", "{}"));
        var good = File.ReadAllBytes(backup);
        Use(store => store.SetString("record", "{oops"));
        // Puts the first run's backup back, so the settings hold the spoilt value while the backup
        // still has the good one.
        File.WriteAllBytes(backup, good);

        // For the store {oops is a string like any other, so it sees no damage; a caller that
        // cannot parse it has to ask for the backup's value.
        Use(store => Assert.Equal(("{oops", "{}"), (store.GetString("record"), store.GetBackupString("record"))));
    }

    private void Use(Action<SettingsStore> work)
    {
        // Disposed even when an assertion in work throws, which frees the files before Dispose
        // deletes the folder.
        using var store = new SettingsStore(m_Folder);
        work(store);
    }
}
