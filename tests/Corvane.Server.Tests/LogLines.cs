/*
 * Collects formatted log entries in memory for tests to read. One object is both provider and
 * logger, so entries of all categories reach the same list, under a lock because the server logs
 * from several threads.
 */
using Microsoft.Extensions.Logging;

namespace Corvane.Server.Tests;

/// <summary>Keeps what the server logs, a line an entry.</summary>
public sealed class LogLines : ILoggerProvider, ILogger
{
    private readonly List<string> m_Lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            // A copy, so that a test can go through it while logging continues.
            lock (m_Lines) return [.. m_Lines];
        }
    }

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        lock (m_Lines) m_Lines.Add(formatter(state, exception));
    }

    public void Dispose()
    {
    }
}
