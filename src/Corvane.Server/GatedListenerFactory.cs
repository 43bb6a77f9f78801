/*
 * Builds each listener in two layers: ListenSocket accepts sockets and waits for their first
 * bytes, and GatedListener around it asks for admission before the server gets the connection.
 * Both are given the same gate.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Corvane.Server;

/// <summary>Listening sockets of the server's own, behind the gate of connections.</summary>
internal sealed class GatedListenerFactory(IOptions<SocketTransportOptions> options, ILoggerFactory logs, ConnectionGate gate)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        ValueTask.FromResult<IConnectionListener>(new GatedListener(
            ListenSocket.Bind(endpoint, options.Value, gate, logs.CreateLogger<ListenSocket>()), gate));

    /// <summary>
    /// Turns down other kinds of endpoint, such as a file handle.
    /// </summary>
    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint or UnixDomainSocketEndPoint;
}
