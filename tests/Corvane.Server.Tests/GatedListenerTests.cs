using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging.Abstractions;

namespace Corvane.Server.Tests;

/// <summary>The gate and the accept loop behind it, over connections of the test's own.</summary>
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

    // With one connection held waiting for its body, each new one makes the one before it close. A connection closed
    // that way holds its memory until it has ended, so while more than 64 have not, a socket that has spoken waits to
    // have its connection made; one that ends without having been closed to make room gives no room, nor one that ends
    // twice, and the server's stop ends the wait.
    [Fact]
    public async Task ASocketThatHasSpokenWaitsWhileTheConnectionsClosedToMakeRoomEnd()
    {
        var gate = new ConnectionGate(1000, 1000, _ => false, TimeProvider.System, NullLogger.Instance, waitingAtMost: 1);
        var lives = new List<(Connection Connection, TaskCompletionSource End)>();
        for (var n = 0; n < 66; n++) lives.Add(WaitForBody(gate));

        var waiting = gate.RoomToConnectAsync(CancellationToken.None);
        lives[^1].End.SetResult();
        lives[0].End.SetResult();
        await gate.LetGoAsync(lives[0].Connection);
        await Task.Delay(200);
        Assert.False(waiting.IsCompleted);

        lives[1].End.SetResult();
        await waiting.WaitAsync(TimeSpan.FromSeconds(10));
        using var stop = new CancellationTokenSource();
        var next = gate.RoomToConnectAsync(stop.Token);
        await stop.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => next.WaitAsync(TimeSpan.FromSeconds(10)));

        gate.Connected();
        await gate.RoomToConnectAsync(CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));
    }

    // A connection let in whose request waits for its body until its end is set.
    private static (Connection, TaskCompletionSource) WaitForBody(ConnectionGate gate)
    {
        var connection = new Connection(throwsOnAddress: false, throwsOnClose: false);
        Assert.True(gate.Admit(connection));
        var context = new DefaultHttpContext();
        context.Features.Set<IConnectionItemsFeature>(new ItemsOf(connection.Items));
        context.Features.Set<IHttpRequestBodyDetectionFeature>(new Body());
        var end = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = gate.HoldAsync(connection, () => gate.TrackAsync(context, _ => end.Task));
        return (connection, end);
    }

    private sealed class ItemsOf(IDictionary<object, object?> items) : IConnectionItemsFeature
    {
        public IDictionary<object, object?> Items { get; set; } = items;
    }

    private sealed class Body : IHttpRequestBodyDetectionFeature
    {
        public bool CanHaveBody => true;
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
