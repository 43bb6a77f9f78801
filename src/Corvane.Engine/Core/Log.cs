/*
 * Hands each message to the sink as the value of a fixed template, so braces in it are not read as
 * placeholders; until a sink is set, lines vanish.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Corvane.Engine;

/// <summary>Diagnostic lines. The host says where they go.</summary>
public static class Log
{
    public static ILogger Sink { get; set; } = NullLogger.Instance;

    public static void Info(string message) => Sink.LogInformation("{Message}", message);

    public static void Warning(string message) => Sink.LogWarning("{Message}", message);

    public static void Error(string message, Exception? cause = null) => Sink.LogError(cause, "{Message}", message);
}
