using System.Collections.Concurrent;

namespace Corvane.Tests;

/// <summary>The way to the network, noting the name of each request that the game sends and the clock's time when it left.</summary>
public sealed class RequestLog(TimeProvider clock) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly ConcurrentQueue<(string Name, DateTimeOffset At)> m_Sent = new();

    public IEnumerable<DateTimeOffset> TimesOf(string name) => m_Sent.Where(sent => sent.Name == name).Select(sent => sent.At);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        m_Sent.Enqueue((request.RequestUri!.Segments[^1], clock.GetUtcNow()));
        return base.SendAsync(request, cancellationToken);
    }
}
