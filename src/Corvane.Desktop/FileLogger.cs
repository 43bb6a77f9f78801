using Microsoft.Extensions.Logging;

namespace Corvane.Desktop;

/// <summary>Writes game.log, and keeps one older file beside it.</summary>
internal sealed class FileLogger(string path) : ILogger
{
    private const long MaxBytes = 1 << 20;

    private readonly Lock m_Lock = new();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel)) Append($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {formatter(state, exception)} {exception}".TrimEnd());
    }

    private void Append(string line)
    {
        try
        {
            lock (m_Lock)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (new FileInfo(path) is { Exists: true, Length: > MaxBytes } full) full.MoveTo(path + ".1", overwrite: true);
                File.AppendAllLines(path, [line]);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk must not end the game for the sake of a log line.
        }
    }
}
