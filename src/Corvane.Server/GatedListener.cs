using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Corvane.Server;

/// <summary>
/// Hands a connection to the server only once the gate has let it in. A refused one is closed before the next is
/// accepted, so that a flood never has more sockets open than the gate lets in, and the process keeps files for its own.
/// Whatever one connection throws on its way in, the listener goes on accepting the next.
/// </summary>
internal sealed class GatedListener(IConnectionListener sockets, ConnectionGate gate) : IConnectionListener
{
    public EndPoint EndPoint => sockets.EndPoint;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (await sockets.AcceptAsync(cancellationToken).ConfigureAwait(false) is { } connection)
        {
            if (TryAdmit(connection)) return connection;
            _ = gate.LetGoAsync(connection);
        }

        return null;
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => sockets.UnbindAsync(cancellationToken);

    public ValueTask DisposeAsync() => sockets.DisposeAsync();

    private bool TryAdmit(ConnectionContext connection)
    {
        try
        {
            return gate.Admit(connection);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            gate.Drop(connection);
            return false;
        }
    }
}
