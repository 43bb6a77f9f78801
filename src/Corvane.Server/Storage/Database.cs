/*
 * Holds one SQLite connection for the life of the object and brings the tables up to date while it
 * is constructed. Callers pass a delegate to Transact, and the Execute and Query calls inside it
 * share that connection and its open transaction. Those two take no lock themselves, so only the
 * lock in Transact keeps the statements of different threads apart.
 */
using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>The server's SQLite file. Statements name their arguments $0, $1 and so on, and run inside <see cref="Transact"/>.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// Runs at each start, so every CREATE has IF NOT EXISTS. That leaves an existing table as it
    /// is: a column added here would not reach an older database, which is what AddColumn is for.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS players(
            id INTEGER PRIMARY KEY, device TEXT NOT NULL UNIQUE, nickname TEXT NOT NULL DEFAULT '', area TEXT NOT NULL DEFAULT '',
            level INTEGER NOT NULL DEFAULT 1, exp INTEGER NOT NULL DEFAULT 0, gold INTEGER NOT NULL DEFAULT 0,
            social_id TEXT UNIQUE, photo_url TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS results(
            arrival INTEGER PRIMARY KEY AUTOINCREMENT, board TEXT NOT NULL, player INTEGER NOT NULL REFERENCES players,
            score INTEGER NOT NULL, UNIQUE(board, player));
        CREATE INDEX IF NOT EXISTS standings ON results(board, score DESC, arrival);
        CREATE TABLE IF NOT EXISTS pictures(path TEXT PRIMARY KEY, jpeg BLOB NOT NULL);
        """;

    private readonly Lock m_Gate = new();
    private readonly SqliteConnection m_Connection;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        m_Connection = new(source.ToString());
        m_Connection.Open();
        Execute(Schema);
        AddColumn("players", "upload_tsp INTEGER NOT NULL DEFAULT 0");
        AddColumn("pictures", "tag TEXT");
    }

    /// <summary>Runs <paramref name="work"/> alone, and keeps its changes only if it returns.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (m_Gate)
        {
            // When the work throws, Commit is skipped and disposing the transaction rolls it back.
            // Work must not call Transact again: the lock would let the same thread in, but the
            // connection refuses a nested transaction.
            using var transaction = m_Connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = Prepare(sql, arguments);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads every row into the list before returning, so no reader stays open when the caller runs
    /// its next statement.
    /// </summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> arguments)
    {
        using var command = Prepare(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        // Waits for a transaction under way on another thread before closing the connection.
        lock (m_Gate) m_Connection.Dispose();
    }

    /// <summary>Adds a column that came after the first hosts had made their databases.</summary>
    private void AddColumn(string table, string definition)
    {
        // The first word is the column's name: "tag TEXT" gives "tag".
        var name = definition.Split(' ')[0];
        if (Query("SELECT 1 FROM pragma_table_info($0) WHERE name = $1", _ => true, table, name).Count == 0)
            Execute($"ALTER TABLE {table} ADD COLUMN {definition}");
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object> arguments)
    {
        var command = m_Connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++) command.Parameters.AddWithValue($"${i}", arguments[i]);
        return command;
    }
}
