using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging.Abstractions;

namespace Corvane.Server.Tests;

/// <summary>The accept loop behind the gate, over connections of the test's own.</summary>
public class GatedListenerTests
{
    // A connection whose address cannot be read any more, or whose close fails, as a socket reset on its way in may be.
    [Theory]
    [InlineData("address")]
    [InlineData("close")]
    public async Task TheListenerGoesOnAcceptingWhateverOneConnectionThrows(string failing)
    {
        var gate = new ConnectionGate(capacity: 1, perAddress: 1, _ => false, TimeProvider.System, NullLogger.Instance);
        var held = new Connection(throwsOnAddress: false, throwsOnClose: false);
        var broken = new Connection(throwsOnAddress: failing == "address", throwsOnClose: failing == "close");
        var next = new Connection(throwsOnAddress: false, throwsOnClose: false, address: "127.0.0.3");

        // The broken one comes from the address that holds its one place, so that the gate closes it.
        var listener = new GatedListener(new Connections(held, broken, next), gate);
        Assert.Same(held, await listener.AcceptAsync());
        Assert.Same(next, await listener.AcceptAsync());
        Assert.Null(await listener.AcceptAsync());
    }

    private sealed class Connections(params ConnectionContext[] queue) : IConnectionListener
    {
        private int m_Next;

        public EndPoint EndPoint => new IPEndPoint(IPAddress.Loopback, 1);

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default) =>
            ValueTask.FromResult(m_Next < queue.Length ? queue[m_Next++] : null);

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    private sealed class Connection(bool throwsOnAddress, bool throwsOnClose, string address = "127.0.0.2") : ConnectionContext
    {
        public override string ConnectionId { get; set; } = Guid.NewGuid().ToString();

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override IDictionary<object, object?> Items { get; set; } = new Dictionary<object, object?>();

        public override System.IO.Pipelines.IDuplexPipe Transport { get; set; } = null!;

        public override EndPoint? RemoteEndPoint
        {
            get => throwsOnAddress ? throw new ObjectDisposedException("socket") : new IPEndPoint(IPAddress.Parse(address), 5);
            set { }
        }

        public override void Abort(ConnectionAbortedException abortReason)
        {
            if (throwsOnClose) throw new InvalidOperationException("The socket is gone.");
        }

        public override ValueTask DisposeAsync() =>
            throwsOnClose ? ValueTask.FromException(new InvalidOperationException("The socket is gone.")) : ValueTask.CompletedTask;
    }
}
