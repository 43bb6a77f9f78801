/*
 * Sorts log entries into two concurrent queues, which HeadlessHost passes on as its Errors and
 * Warnings; entries below Warning are dropped.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Corvane;

/// <summary>Keeps the logged warnings and errors.</summary>
internal sealed class LogCollector : ILogger
{
    public ConcurrentQueue<string> Errors { get; } = [];

    public ConcurrentQueue<string> Warnings { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Callers need not ask IsEnabled first. Without an exception the text would end in a
        // space, which TrimEnd removes.
        if (!IsEnabled(logLevel)) return;
        (logLevel == LogLevel.Warning ? Warnings : Errors).Enqueue($"{formatter(state, exception)} {exception}".TrimEnd());
    }
}
