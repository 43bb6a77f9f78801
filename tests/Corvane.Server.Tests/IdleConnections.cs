using System.Net;
using System.Net.Sockets;

namespace Corvane.Server.Tests;

/// <summary>Connections that send nothing, as a flood would open them.</summary>
public sealed class IdleConnections : IDisposable
{
    private readonly List<Socket> m_Sockets = [];
    private bool m_IsDisposed;

    public IReadOnlyList<Socket> Sockets
    {
        get
        {
            lock (m_Sockets) return [.. m_Sockets];
        }
    }

    /// <summary>The connections that the server has not closed.</summary>
    public int Open => Sockets.Count(socket => !IsClosed(socket, TimeSpan.Zero));

    /// <summary>
    /// Opens connections one after another. One that the server accepts and closes before the connect has returned fails
    /// with a reset, and is kept as a closed one; one that it never accepts is left out.
    /// </summary>
    /// <param name="from">The client's own addresses, taken in turn; none: the system's choice.</param>
    public Task OpenAsync(Uri server, int count, params IReadOnlyList<IPAddress> from) => OpenAsync(server, count, null, from);

    /// <param name="then">Started on each connection once it is open, such as sending part of a request.</param>
    /// <param name="from">As for the other.</param>
    public async Task OpenAsync(Uri server, int count, Func<Socket, Task>? then, params IReadOnlyList<IPAddress> from)
    {
        var target = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        for (var n = 0; n < count; n++)
        {
            var socket = new Socket(target.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                if (from.Count > 0) socket.Bind(new IPEndPoint(from[n % from.Count], 0));
                await socket.ConnectAsync(target);
            }
            catch (SocketException failure)
            {
                // A reset: the server took the connection and closed it at once, as its gate does on a busy machine.
                if (failure.SocketErrorCode != SocketError.ConnectionReset)
                {
                    socket.Dispose();
                    continue;
                }
            }

            lock (m_Sockets)
            {
                if (m_IsDisposed) socket.Dispose();
                else m_Sockets.Add(socket);
            }

            if (then is not null) _ = RunAsync(socket, then);
        }
    }

    /// <summary>Opens as many new connections as the server has closed, as a flood does that keeps its numbers up.</summary>
    /// <param name="from">As for <see cref="OpenAsync(Uri, int, IReadOnlyList{IPAddress})"/>.</param>
    public async Task ReopenClosedAsync(Uri server, params IReadOnlyList<IPAddress> from)
    {
        List<Socket> closed;
        lock (m_Sockets)
        {
            closed = [.. m_Sockets.Where(socket => IsClosed(socket, TimeSpan.Zero))];
            foreach (var socket in closed)
            {
                m_Sockets.Remove(socket);
                socket.Dispose();
            }
        }

        await OpenAsync(server, closed.Count, from);
    }

    /// <summary>Opens again what the server closes, a few times a second, until stopped.</summary>
    /// <param name="from">As for <see cref="OpenAsync(Uri, int, IReadOnlyList{IPAddress})"/>.</param>
    public async Task KeepOpenAsync(Uri server, CancellationToken stop, params IReadOnlyList<IPAddress> from)
    {
        while (!stop.IsCancellationRequested)
        {
            await ReopenClosedAsync(server, from);
            try
            {
                await Task.Delay(50, stop);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    /// <summary>Whether the server closes the connection within the time, after an answer such as 408 if it sends one.</summary>
    public static bool IsClosed(Socket socket, TimeSpan within)
    {
        if (!socket.Connected) return true;
        socket.ReceiveTimeout = 1000;
        try
        {
            // A reset may wake the wait before the socket reads as closed, showing only as an error.
            if (!socket.Poll(within, SelectMode.SelectRead) && !socket.Poll(TimeSpan.Zero, SelectMode.SelectError)) return false;
            var buffer = new byte[4096];
            while (socket.Receive(buffer) > 0)
            {
            }

            return true;
        }
        catch (SocketException failure)
        {
            return failure.SocketErrorCode != SocketError.TimedOut;
        }
    }

    private static async Task RunAsync(Socket socket, Func<Socket, Task> then)
    {
        try
        {
            await then(socket);
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException or IOException)
        {
        }
    }

    public void Dispose()
    {
        lock (m_Sockets)
        {
            m_IsDisposed = true;
            foreach (var socket in m_Sockets) socket.Dispose();
            m_Sockets.Clear();
        }
    }
}
