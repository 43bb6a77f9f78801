using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Corvane.Server;

/// <summary>Kestrel's own sockets, behind the gate of connections.</summary>
internal sealed class GatedListenerFactory(IConnectionListenerFactory sockets, ConnectionGate gate)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new GatedListener(await sockets.BindAsync(endpoint, cancellationToken).ConfigureAwait(false), gate);

    public bool CanBind(EndPoint endpoint) => sockets is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);
}
