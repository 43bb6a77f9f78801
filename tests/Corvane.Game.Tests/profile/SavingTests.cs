/*
 * Checks that unsaved changes outlive a failing disk and that the profile loads only after its
 * tables. The disk test makes SQLite itself refuse a write, then reads the settings file through a
 * connection of its own, so it sees what was stored and not what the game holds in memory.
 */
using Microsoft.Data.Sqlite;

namespace Corvane.Tests;

public class SavingTests : ProfileTest
{
    [Fact]
    public void AFailingDiskIsReportedOnceInTheChosenLanguageAndTheChangesWaitForIt()
    {
        GameEntry.ResMgr.ChangeLanguage(Language.Japanese);
        Run(5);
        // ROLLBACK undoes the whole transaction, so a profile row written in the same save as
        // 'last' is lost with it.
        Query("CREATE TRIGGER full BEFORE INSERT ON settings WHEN NEW.key = 'last' BEGIN SELECT RAISE(ROLLBACK, 'disk is full'); END");
        Player.Gold = 777;
        GameEntry.Setting.SetInt("last", 1);
        RunSeconds(11);

        Assert.Matches(@"\p{IsHiragana}", Assert.Single(Host.Notices));
        Assert.DoesNotContain("\"_Gold\":777", SavedPlayer());

        Query("DROP TRIGGER full");
        // Nothing is changed after the trigger goes, so the 777 can only come from the change that
        // was waiting.
        RunSeconds(5.1f);
        Assert.Contains("\"_Gold\":777", SavedPlayer());
    }

    [Fact]
    public void TheProfileWaitsForTablesThatTakeLongerThanASecond()
    {
        Player.Gold = 777;
        Host.Restart();

        // Launching over and over keeps the tables from being asked for.
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            GameEntry.Procedure.Enter<ProcedureLaunch>();
            Run();
        }

        Assert.False(Avatar.IsLoaded);
        Host.RunUntil(() => Avatar.IsLoaded, maxFrames: 10);
        Assert.Equal((777, 0), (Player.Gold, Player.GetBestRound(1)));
    }

    private string? SavedPlayer() => (string?)Query($"SELECT value FROM settings WHERE key = '{AvatarData.Key}'");

    private object? Query(string sql)
    {
        // Without pooling the file is closed on dispose; a pooled connection would keep it open
        // after the query.
        using var file = new SqliteConnection($"Data Source={Path.Combine(Host.Services.DataDir, SettingsStore.FileName)};Pooling=false");
        file.Open();
        using var command = new SqliteCommand(sql, file);
        return command.ExecuteScalar();
    }
}
