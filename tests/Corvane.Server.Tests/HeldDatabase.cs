using Microsoft.Data.Sqlite;

namespace Corvane.Server.Tests;

/// <summary>The server's database held for writing from outside, so that a request that writes waits until it is let go.</summary>
public sealed class HeldDatabase : IDisposable
{
    private readonly SqliteConnection m_Connection;
    private readonly SqliteTransaction m_Transaction;

    private HeldDatabase(string file)
    {
        m_Connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        m_Connection.Open();
        m_Transaction = m_Connection.BeginTransaction(deferred: false);
    }

    public static HeldDatabase Take(string file) => new(file);

    public void Dispose()
    {
        m_Transaction.Dispose();
        m_Connection.Dispose();
    }
}
