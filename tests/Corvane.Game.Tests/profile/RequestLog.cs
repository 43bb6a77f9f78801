using System.Collections.Concurrent;

namespace Corvane.Tests;

/// <summary>
/// The way to the network, noting the name of each request that the game sends and the clock's time when it left. What
/// the game sends to the server's address goes to wherever the server listens now.
/// </summary>
public sealed class RequestLog(TimeProvider clock) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly ConcurrentQueue<(string Name, DateTimeOffset At)> m_Sent = new();
    private readonly ConcurrentQueue<(string Name, string Text)> m_Answers = new();
    private volatile Uri? m_Server;

    /// <summary>The address that the game is given: the one where the server first listened.</summary>
    public Uri? ServerAddress { get; private set; }

    public IEnumerable<DateTimeOffset> TimesOf(string name) => m_Sent.Where(sent => sent.Name == name).Select(sent => sent.At);

    /// <summary>The text of each answer that came to a request of that name, which the game may have read or dropped.</summary>
    public IEnumerable<string> AnswersTo(string name) => m_Answers.Where(answer => answer.Name == name).Select(answer => answer.Text);

    /// <summary>
    /// A server started again takes any free port, since another bind may have taken its old one meanwhile. While there is
    /// none, the game's requests to it fail as at a closed port.
    /// </summary>
    public void RouteTo(Uri? server)
    {
        ServerAddress ??= server;
        m_Server = server;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var (address, name) = (request.RequestUri!, request.RequestUri!.Segments[^1]);
        m_Sent.Enqueue((name, clock.GetUtcNow()));
        if (address.Authority == ServerAddress?.Authority)
        {
            var server = m_Server ?? throw new HttpRequestException(HttpRequestError.ConnectionError, "Connection refused");
            request.RequestUri = new UriBuilder(address) { Port = server.Port }.Uri;
        }

        var response = await base.SendAsync(request, cancellationToken);
        await response.Content.LoadIntoBufferAsync(cancellationToken);
        m_Answers.Enqueue((name, await response.Content.ReadAsStringAsync(cancellationToken)));
        return response;
    }
}
