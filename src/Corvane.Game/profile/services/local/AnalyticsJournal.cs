using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvane;

/// <summary>logs/analytics.jsonl: one line for everything that would have been reported to an outside service.</summary>
internal sealed class AnalyticsJournal(string dataDir, TimeProvider clock)
{
    private static readonly JsonSerializerOptions s_Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly RollingTextFile m_File = new(Path.Combine(dataDir, "logs", "analytics.jsonl"));

    public void Write(string service, object data) =>
        m_File.TryAppendLine(JsonSerializer.Serialize(new { time = clock.GetUtcNow(), service, data }, s_Readable));
}
