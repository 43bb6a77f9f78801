using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

/// <summary>A player that signs in on keep-alive connections, or on a connection of its own for each request.</summary>
public sealed class PlayerConnections : IDisposable
{
    private readonly HttpClient m_Http;
    private readonly bool m_KeepsAlive;
    private int m_Connects;

    /// <param name="keptAlive">Connections kept open at most; none: one for each request.</param>
    public PlayerConnections(Uri server, int keptAlive)
    {
        m_KeepsAlive = keptAlive > 0;
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = m_KeepsAlive ? keptAlive : int.MaxValue,
            ConnectCallback = async (context, token) =>
            {
                Interlocked.Increment(ref m_Connects);
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    await socket.ConnectAsync(context.DnsEndPoint, token);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        m_Http = new(handler) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(20) };
    }

    /// <summary>The connections opened so far.</summary>
    public int Connects => Volatile.Read(ref m_Connects);

    /// <returns>The answer's code; null when the request failed.</returns>
    public async Task<int?> SignInAsync()
    {
        using var request =
            new HttpRequestMessage(HttpMethod.Post, "api/v1/login") { Content = ServerTest.Sign(DateTimeOffset.UtcNow, "ada") };
        request.Headers.ConnectionClose = !m_KeepsAlive;
        try
        {
            using var response = await m_Http.SendAsync(request);
            return response.IsSuccessStatusCode ? (int)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["code"]! : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or SocketException or TaskCanceledException)
        {
            return null;
        }
    }

    public void Dispose() => m_Http.Dispose();
}
