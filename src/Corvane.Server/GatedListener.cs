using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Corvane.Server;

/// <summary>
/// Hands a connection to the server only once the gate has let it in. A refused one is closed before the next is
/// accepted, so that a flood never has more sockets open than the gate lets in, and the process keeps files for its own.
/// </summary>
internal sealed class GatedListener(IConnectionListener sockets, ConnectionGate gate) : IConnectionListener
{
    public EndPoint EndPoint => sockets.EndPoint;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (await sockets.AcceptAsync(cancellationToken).ConfigureAwait(false) is { } connection)
        {
            if (gate.Admit(connection)) return connection;
            await connection.DisposeAsync().ConfigureAwait(false);
        }

        return null;
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => sockets.UnbindAsync(cancellationToken);

    public ValueTask DisposeAsync() => sockets.DisposeAsync();
}
