using Corvane.Server;

namespace Corvane.Desktop;

/// <summary>
/// The server that the game starts for itself. The game knows it under one fixed address, and this handler sends each
/// request on to whichever port it got; so it can start off the main thread, and cached pictures keep their names.
/// </summary>
public sealed class OwnServer : DelegatingHandler
{
    private const string Address = "http://localhost/";

    private readonly Lazy<Task<GameServer>> m_Server;
    private readonly string m_SigningKey;

    public OwnServer(HostServices services, IReadOnlyDictionary<string, int>? switches = null)
        : base(new SocketsHttpHandler { UseProxy = false })
    {
        m_SigningKey = services.Settings.SigningKey is { Length: > 0 } key ? key : ServerOptions.NewSigningKey();
        var options = new ServerOptions
        {
            DataDir = services.DataDir,
            SigningKey = m_SigningKey,
            Clock = services.Clock,
            Switches = switches ?? new Dictionary<string, int>(),
        };
        m_Server = new(() => Task.Run(() => GameServer.StartAsync(options)));
    }

    /// <summary>The same services, talking to this server. It starts with the first request.</summary>
    public HostServices Serve(HostServices services) =>
        services with { Http = this, Settings = services.Settings with { ServerUrl = Address, SigningKey = m_SigningKey } };

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsoluteUri.StartsWith(Address, StringComparison.Ordinal))
        {
            var server = await m_Server.Value.WaitAsync(cancellationToken).ConfigureAwait(false);
            request.RequestUri = new(new(server.Url), request.RequestUri.PathAndQuery);
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && m_Server.IsValueCreated) Task.Run(StopAsync).Wait();
    }

    private async Task StopAsync()
    {
        // A server that failed to start has been reported with the request that needed it.
        await ((Task)m_Server.Value).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (m_Server.Value.IsCompletedSuccessfully) await m_Server.Value.Result.DisposeAsync();
    }
}
