using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Corvane.Server;

/// <summary>
/// The server's listening socket, with an accept loop of its own. A connection that the gate would refuse in any
/// case is reset as soon as it is accepted, before a connection of the server's is made for it; the others are handed
/// on in the order they came.
/// </summary>
/// <remarks>
/// Through a flood that reopens what is closed, the listen queue holds as many of the flood's connections as there are
/// past the server's cap, and a player's connection waits behind all of them: the time it waits is that many accepts,
/// so each is kept short.
/// </remarks>
internal sealed class ListenSocket : IConnectionListener
{
    private readonly Socket m_Socket;
    private readonly SocketConnectionContextFactory m_Connections;
    private readonly Func<EndPoint?, bool> m_HasRoom;
    private readonly bool m_NoDelay;
    // A few, each a file that the gate has not counted yet: the headroom of files left beside the connections covers them.
    private readonly Channel<ConnectionContext> m_Accepted = Channel.CreateBounded<ConnectionContext>(
        new BoundedChannelOptions(2 * Accepts) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Accepting;

    /// <param name="hasRoom">Whether a connection from this address might be let in; when not, it is reset at once.</param>
    private ListenSocket(Socket socket, SocketTransportOptions options, Func<EndPoint?, bool> hasRoom, ILogger log)
    {
        m_Socket = socket;
        m_HasRoom = hasRoom;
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
        EndPoint = socket.LocalEndPoint!;
        m_Accepting = Task.WhenAll(Enumerable.Range(0, Accepts).Select(_ => Task.Run(AcceptLoopAsync)));
    }

    // One, so that connections are let in in the order they came: the first from an address are held, the later refused.
    // It runs apart from the server's own loop, which takes what it has made.
    private const int Accepts = 1;

    public EndPoint EndPoint { get; }

    /// <exception cref="AddressInUseException">Another socket listens there.</exception>
    public static ListenSocket Bind(EndPoint endpoint, SocketTransportOptions options, Func<EndPoint?, bool> hasRoom, ILogger log)
    {
        Socket socket;
        try
        {
            socket = options.CreateBoundListenSocket(endpoint);
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new AddressInUseException(failure.Message, failure);
        }

        try
        {
            socket.Listen(options.Backlog);
            return new(socket, options, hasRoom, log);
        }
        catch
        {
            socket.Dispose();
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
        m_Socket.Dispose();
        await m_Accepting.ConfigureAwait(false);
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

    private async Task AcceptLoopAsync()
    {
        var token = m_Stop.Token;
        while (!token.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await m_Socket.AcceptAsync(token).ConfigureAwait(false);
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

            if (Connect(socket) is not { } connection) continue;
            try
            {
                await m_Accepted.Writer.WriteAsync(connection, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                connection.Abort(new ConnectionAbortedException("The server has stopped."));
                await connection.DisposeAsync().ConfigureAwait(false);
                return;
            }
        }
    }

    private ConnectionContext? Connect(Socket socket)
    {
        try
        {
            if (m_HasRoom(socket.RemoteEndPoint))
            {
                socket.NoDelay = m_NoDelay;
                return m_Connections.Create(socket);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }

        Reset(socket);
        return null;
    }

    // Without the handshake of a close, which would leave the socket waiting on this side.
    private static void Reset(Socket socket)
    {
        try
        {
            socket.LingerState = new LingerOption(enable: true, seconds: 0);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
        }

        socket.Dispose();
    }
}
