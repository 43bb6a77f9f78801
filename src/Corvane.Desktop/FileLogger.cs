/*
 * Writes log entries of level Information and above to a rolling text file, one append for each
 * entry.
 */
using Microsoft.Extensions.Logging;

namespace Corvane.Desktop;

internal sealed class FileLogger(RollingTextFile file) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Callers may log without asking IsEnabled first.
        if (!IsEnabled(logLevel)) return;
        // TrimEnd removes the space left over when there is no exception.
        file.TryAppendLine($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {formatter(state, exception)} {exception}".TrimEnd());
    }
}
