using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Corvane.Server;

/// <summary>
/// The server's listening socket, with an accept loop of its own. A socket that the gate refuses is reset as soon as it
/// is accepted; one let in is held here until its first bytes come, and only then is a connection of the server's made
/// for it and handed on.
/// </summary>
/// <remarks>
/// Through a flood that reopens what is closed, the listen queue holds as many of the flood's connections as there are
/// past the server's cap, and a player's connection waits behind all of them: the time it waits is that many accepts,
/// so each is kept short. A flood that never speaks thus costs an accept and a wait for bytes, and the close of
/// another such socket to make room; it never costs a connection of the server's.
/// </remarks>
internal sealed class ListenSocket : IConnectionListener
{
    // As long as the server waits for a request on a connection of its own.
    private static readonly TimeSpan s_Silence = TimeSpan.FromSeconds(10);

    // How late a silent socket may be closed past its time.
    private static readonly TimeSpan s_SilenceLooked = TimeSpan.FromMilliseconds(250);

    private readonly Socket[] m_Sockets;
    private readonly SocketConnectionContextFactory m_Connections;
    private readonly ConnectionGate m_Gate;
    private readonly bool m_NoDelay;

    // Each one counted by the gate already, which bounds them.
    private readonly Channel<ConnectionContext> m_Accepted =
        Channel.CreateUnbounded<ConnectionContext>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Accepting;
    private readonly Task m_Sweeping;

    private ListenSocket(Socket[] sockets, SocketTransportOptions options, ConnectionGate gate, ILogger log)
    {
        m_Sockets = sockets;
        m_Gate = gate;
        m_NoDelay = options.NoDelay;
        m_Connections = new(
            new SocketConnectionFactoryOptions
            {
                IOQueueCount = options.IOQueueCount,
                WaitForDataBeforeAllocatingBuffer = options.WaitForDataBeforeAllocatingBuffer,
                MaxReadBufferSize = options.MaxReadBufferSize,
                MaxWriteBufferSize = options.MaxWriteBufferSize,
                UnsafePreferInlineScheduling = options.UnsafePreferInlineScheduling,
            },
            log);
        EndPoint = sockets[0].LocalEndPoint!;

        // One for each socket, so that a client's sockets are counted in in the order they came: the first from an
        // address are held, the later refused.
        m_Accepting = Task.WhenAll(sockets.Select(socket => Task.Run(() => AcceptLoopAsync(socket))));
        m_Sweeping = Task.Run(SweepAsync);
    }

    public EndPoint EndPoint { get; }

    /// <exception cref="AddressInUseException">Another socket listens there.</exception>
    public static ListenSocket Bind(EndPoint endpoint, SocketTransportOptions options, ConnectionGate gate, ILogger log)
    {
        Socket[] sockets;
        try
        {
            var alone = options.CreateBoundListenSocket(endpoint);
            if (SteeredSockets.CanSteer && alone.LocalEndPoint is IPEndPoint bound)
            {
                alone.Dispose();
                sockets = SteeredSockets.TryBind(bound) ?? [options.CreateBoundListenSocket(endpoint)];
            }
            else
            {
                sockets = [alone];
            }
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new AddressInUseException(failure.Message, failure);
        }

        try
        {
            foreach (var socket in sockets) socket.Listen(options.Backlog);
            if (sockets.Length > 1 && !SteeredSockets.Steer(sockets))
            {
                foreach (var spread in sockets[1..]) spread.Dispose();
                sockets = sockets[..1];
            }

            return new(sockets, options, gate, log);
        }
        catch
        {
            foreach (var socket in sockets) socket.Dispose();
            throw;
        }
    }

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            while (await m_Accepted.Reader.WaitToReadAsync(cancellationToken).ConfigureAwait(false))
            {
                if (m_Accepted.Reader.TryRead(out var connection)) return connection;
            }
        }
        catch (OperationCanceledException) when (m_Stop.IsCancellationRequested)
        {
        }

        return null;
    }

    public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
    {
        if (!m_Stop.IsCancellationRequested) await m_Stop.CancelAsync().ConfigureAwait(false);
        foreach (var socket in m_Sockets) socket.Dispose();
        await Task.WhenAll(m_Accepting, m_Sweeping).ConfigureAwait(false);
        m_Accepted.Writer.TryComplete();
    }

    public async ValueTask DisposeAsync()
    {
        await UnbindAsync().ConfigureAwait(false);
        while (m_Accepted.Reader.TryRead(out var left))
        {
            left.Abort(new ConnectionAbortedException("The server has stopped."));
            await left.DisposeAsync().ConfigureAwait(false);
        }

        m_Connections.Dispose();
        m_Stop.Dispose();
    }

    private async Task AcceptLoopAsync(Socket listening)
    {
        var token = m_Stop.Token;
        while (!token.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listening.AcceptAsync(token).ConfigureAwait(false);
            }
            catch (Exception stopped) when (token.IsCancellationRequested && stopped is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException failure)
            {
                // A client gone before it was taken costs nothing; out of files, the sockets in hand are let go first.
                if (failure.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable)
                    await Task.Delay(10, CancellationToken.None).ConfigureAwait(false);
                continue;
            }

            if (m_Gate.Enter(socket) is { } held) new FirstBytes(this, socket, held).Wait();
            else m_Gate.ResetApart(socket);
        }
    }

    // Made once the socket has spoken and there is room to make it. The place may have gone meanwhile, or the server may
    // have stopped.
    private async Task HandOverAsync(Socket socket, ConnectionGate.Held held)
    {
        try
        {
            await m_Gate.RoomToConnectAsync(m_Stop.Token).ConfigureAwait(false);
        }
        catch (Exception stopped) when (stopped is OperationCanceledException or ObjectDisposedException)
        {
            // Stopped meanwhile, or before this socket spoke: it has its place still, which it gives up.
            Leave(socket, held);
            return;
        }

        try
        {
            if (Create(socket, held) is not { } connection) return;
            if (m_Gate.HandOver(held, connection) && m_Accepted.Writer.TryWrite(connection)) return;

            // Its own connection, which it lets go before it gives the room back.
            m_Gate.Drop(connection);
            await m_Gate.LetGoAsync(connection).ConfigureAwait(false);
        }
        finally
        {
            m_Gate.Connected();
        }
    }

    private ConnectionContext? Create(Socket socket, ConnectionGate.Held held)
    {
        try
        {
            socket.NoDelay = m_NoDelay;
            return m_Connections.Create(socket);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            Leave(socket, held);
            return null;
        }
    }

    private void Leave(Socket socket, ConnectionGate.Held held)
    {
        m_Gate.Leave(held);
        ConnectionGate.Reset(socket);
    }

    private async Task SweepAsync()
    {
        using var timer = new PeriodicTimer(s_SilenceLooked);
        try
        {
            while (await timer.WaitForNextTickAsync(m_Stop.Token).ConfigureAwait(false)) m_Gate.CloseSilent(s_Silence);
        }
        catch (OperationCanceledException)
        {
        }

        // The sockets still waiting to speak; those that have spoken meet the stopped listener on their way in.
        m_Gate.CloseSilent(TimeSpan.Zero);
    }

    /// <summary>
    /// A wait for a socket's first bytes that reads none of them, so that it needs no buffer; its end, or its error, when
    /// the gate closes the socket, comes as a code rather than an exception, which a flood would make many of.
    /// </summary>
    private sealed class FirstBytes(ListenSocket listener, Socket socket, ConnectionGate.Held held) : SocketAsyncEventArgs
    {
        public void Wait()
        {
            SetBuffer(Memory<byte>.Empty);
            bool pending;
            try
            {
                pending = socket.ReceiveAsync(this);
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                listener.Leave(socket, held);
                Dispose();
                return;
            }

            if (!pending) OnCompleted(this);
        }

        protected override void OnCompleted(SocketAsyncEventArgs e)
        {
            var spoke = SocketError == SocketError.Success && HasBytes();
            Dispose();

            // Nothing to read after a wait that ended well: the client has closed without a word.
            if (spoke) _ = listener.HandOverAsync(socket, held);
            else listener.Leave(socket, held);
        }

        private bool HasBytes()
        {
            try
            {
                return socket.Available > 0;
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }
}
