using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Corvane.Server;

/// <summary>
/// Keeps the open connections below the server's caps: in all, and per client address. A connection past the cap of
/// its address is closed at once. Past the cap in all, one that has waited long without a request is closed to make
/// room, so that a crowd of idle ones cannot keep a player out; when every one is busy, the new one is closed at once.
/// Those that have sent nothing at all make room first, so that a flood that sends nothing cannot close a player's
/// connection in the moment between its request's arrival and its reading. Those that have spoken and wait for the rest
/// of a request or for its body are held to a number of their own, which bounds their memory whatever the cap in all:
/// past it, one of them makes room for the next that speaks. One closed to make room holds its memory until the
/// server has let it go, so a socket that has spoken waits for its connection while many such are on their way out.
/// The log tells of it at most once a minute.
/// </summary>
internal sealed class ConnectionGate
{
    private const int VictimsWeighed = 64;

    // Connections taken for silent that turn out to have sent something, moved on at one admission at most.
    private const int SilentLooked = 4;

    // Closed apart from the accepts, so that an accept loop does not wait for the system's close; each is a file
    // still open, which the headroom of files left beside the connections covers. Past them the loop closes its own.
    private const int ClosingAtMost = 32;

    // A connection closed to make room keeps its read-ahead and its state until the server has let it go, which through
    // a flood of bodies comes later than new ones are made: a socket that has spoken waits for its connection while
    // this many are being made or let go, so that their memory is bounded too, whatever the open-file limit.
    private const int UnwindingAtMost = 64;

    private static readonly object s_Key = new();
    private static readonly TimeSpan s_LogPause = TimeSpan.FromMinutes(1);

    // Between requests and for a request's headers. A game sends a request in one go, and a few a minute.
    private static readonly TimeSpan s_IdleTime = TimeSpan.FromSeconds(10);

    // A body that comes slower than this after its first seconds is cut: a drip, as a home line sends a form of the
    // largest size in a few seconds. The request's own deadline bounds it as a whole.
    private static readonly MinDataRate s_BodyRate = new(bytesPerSecond: 8 * 1024, gracePeriod: TimeSpan.FromSeconds(5));

    // As deep as the system lets a listen queue be: a flood past the cap queues there while it is closed, and a queue
    // that overflows drops the players' connection attempts with it, which they retry only after a second or more.
    private const int ListenQueue = 65_535;

    private readonly int m_PerAddress;
    private readonly int m_WaitingAtMost;
    private readonly Func<IPAddress, bool> m_IsProxy;
    private readonly TimeProvider m_Clock;
    private readonly ILogger m_Log;
    private readonly Lock m_Lock = new();

    // Oldest first: the connections that have sent nothing since they were accepted, which make room first.
    private readonly LinkedList<Held> m_Silent = [];

    // Oldest first: the connections waiting for the rest of their first request or for a request's body, next.
    private readonly LinkedList<Held> m_Waiting = [];

    // Oldest first: the connections that have carried a request and wait for the next.
    private readonly LinkedList<Held> m_Kept = [];
    private readonly Dictionary<IPAddress, int> m_PerClient = [];

    // Oldest first: the sockets that have spoken and wait for room to have their connection made.
    private readonly Queue<TaskCompletionSource> m_ToConnect = [];

    // Connections that may still be made before one is let go; below zero when more are being let go than that.
    private int m_ConnectRoom = UnwindingAtMost;
    private int m_Open;
    private int m_Closing;
    private Tally m_Closed;
    private DateTimeOffset? m_LastLine;

    /// <param name="isProxy">Whether an address is a proxy, which speaks for many clients and has no cap of its own.</param>
    /// <param name="waitingAtMost">The connections that have spoken and wait for the rest of a request or its body.</param>
    public ConnectionGate(
        int capacity, int perAddress, Func<IPAddress, bool> isProxy, TimeProvider clock, ILogger log, int waitingAtMost = int.MaxValue)
    {
        Capacity = capacity;
        m_PerAddress = perAddress;
        m_WaitingAtMost = waitingAtMost;
        m_IsProxy = isProxy;
        m_Clock = clock;
        m_Log = log;
    }

    /// <summary>The connections that the server holds at once.</summary>
    public int Capacity { get; }

    /// <summary>The gate of a server with these settings, and the proxy in front of it if any.</summary>
    public static ConnectionGate For(ServerOptions options, ForwardedHeadersOptions? proxy)
    {
        var log = options.Logging.CreateLogger<GameServer>();
        var room = OpenFiles.Room(out var tooFew);
        if (tooFew) log.LogWarning("The process may open too few files to hold more than {Room} connections.", room);
        var setting = options.Limits.Connections;
        var capacity = room is { } fits ? Math.Min(setting ?? fits, fits) : setting ?? OpenFiles.RoomWhereUnknown;
        return new(
            capacity, options.Limits.ConnectionsPerAddress, address => proxy is not null && IsNamed(proxy, address),
            options.Clock, log, FormBodies.WaitingAtMost(options.Limits.FormBytes));
    }

    /// <summary>Puts the gate in front of every address, with times that an idle connection cannot hold for long.</summary>
    public void Install(IWebHostBuilder host)
    {
        host.ConfigureServices(services => services
            .Configure<SocketTransportOptions>(sockets =>
            {
                sockets.Backlog = ListenQueue;
                // The socket's own read-ahead, which the server's connections take as they are made from held sockets.
                sockets.MaxReadBufferSize = FormBodies.ConnectionBuffer;
            })
            .AddSingleton<IConnectionListenerFactory>(provider => ActivatorUtilities.CreateInstance<GatedListenerFactory>(provider, this)));
        host.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.KeepAliveTimeout = s_IdleTime;
            kestrel.Limits.RequestHeadersTimeout = s_IdleTime;
            kestrel.Limits.MinRequestBodyDataRate = s_BodyRate;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(HoldAsync));
        });
    }

    /// <summary>
    /// Counts in a socket just accepted, before the server makes a connection of its own for it, or closes another one
    /// to make room for it. Until <see cref="HandOver"/>, a place taken for the socket alone is freed by closing it.
    /// </summary>
    /// <returns>Its place; null when it has none, and the caller resets it.</returns>
    public Held? Enter(Socket socket)
    {
        EndPoint? remote;
        try
        {
            remote = socket.RemoteEndPoint;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            return null;
        }

        var held = new Held(socket, null, ClientOf(remote));
        var evicted = Take(held);
        if (held.IsReleased || evicted is not null) Report();
        if (evicted is not null) Evict(evicted);
        return held.IsReleased ? null : held;
    }

    /// <summary>
    /// Gives the place of a socket that has spoken to the server's connection made for it, or, past the number of
    /// those waiting for their requests, takes the place of one of them.
    /// </summary>
    /// <returns>Whether it still had its place; if not, the caller closes the connection.</returns>
    public bool HandOver(Held held, ConnectionContext connection)
    {
        List<Held>? evicted;
        bool isKept;
        lock (m_Lock)
        {
            if (held.IsReleased) return false;
            if (held.Node.List == m_Silent)
            {
                m_Silent.Remove(held.Node);
                m_Waiting.AddLast(held.Node);
            }

            evicted = Crowded();
            isKept = !held.IsReleased;
            if (isKept)
            {
                held.Connection = connection;
                connection.Items[s_Key] = held;
            }
        }

        EvictAll(evicted, held);
        return isKept;
    }

    /// <summary>
    /// Waits until a connection of the server's may be made for a socket that has spoken: while fewer than
    /// <see cref="UnwindingAtMost"/> are being made or let go. The caller calls <see cref="Connected"/> once it has
    /// handed its connection on or let it go.
    /// </summary>
    public async Task RoomToConnectAsync(CancellationToken stop)
    {
        TaskCompletionSource waiter;
        lock (m_Lock)
        {
            if (m_ConnectRoom > 0)
            {
                m_ConnectRoom--;
                return;
            }

            waiter = new(TaskCreationOptions.RunContinuationsAsynchronously);
            m_ToConnect.Enqueue(waiter);
        }

        await using (stop.Register(() => waiter.TrySetCanceled(stop)).ConfigureAwait(false))
            await waiter.Task.ConfigureAwait(false);
    }

    /// <summary>Gives back the room that <see cref="RoomToConnectAsync"/> took.</summary>
    public void Connected() => GiveRoom();

    /// <summary>
    /// Disposes a connection that the server has not taken or has closed, which freed its file, and counts it as let go.
    /// What is left is the transport's own work on it, which an accept loop need not wait for; whatever it throws is of
    /// no matter to the server.
    /// </summary>
    public async Task LetGoAsync(ConnectionContext connection)
    {
        try
        {
            await connection.DisposeAsync().ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
        }

        Ended(connection);
    }

    /// <summary>Frees the place of a socket that has ended before it spoke.</summary>
    public void Leave(Held held) => Release(held);

    /// <summary>
    /// Closes the connections that have sent nothing for this long since they were accepted. A silent socket held apart
    /// from the server has no other deadline.
    /// </summary>
    public void CloseSilent(TimeSpan after)
    {
        var since = Environment.TickCount64 - (long)after.TotalMilliseconds;
        List<Held>? ended = null;
        lock (m_Lock)
        {
            while (m_Silent.First is { } first && first.Value.Accepted <= since)
            {
                var held = first.Value;
                if (held.HasSpoken)
                {
                    m_Silent.Remove(held.Node);
                    m_Waiting.AddLast(held.Node);
                    continue;
                }

                Forget(held);
                (ended ??= []).Add(held);
            }
        }

        foreach (var held in ended ?? []) Evict(held);
    }

    /// <summary>Lets a connection in, or closes it, or another one to make room; one that has its place already is let in.</summary>
    /// <returns>Whether the connection was let in.</returns>
    public bool Admit(ConnectionContext connection)
    {
        if (connection.Items.TryGetValue(s_Key, out var taken) && taken is Held entered)
        {
            bool isReleased;
            lock (m_Lock) isReleased = entered.IsReleased;
            if (isReleased) Close(connection);
            return !isReleased;
        }

        var held = new Held(connection.Features.Get<IConnectionSocketFeature>()?.Socket, connection, ClientOf(connection.RemoteEndPoint));
        var evicted = Take(held);
        if (held.IsReleased || evicted is not null) Report();
        if (held.IsReleased) Close(connection);
        else connection.Items[s_Key] = held;
        if (evicted is not null) Evict(evicted);
        return !held.IsReleased;
    }

    /// <summary>Runs as the first middleware of every connection, and frees its place when it ends.</summary>
    public async Task HoldAsync(ConnectionContext connection, Func<Task> next)
    {
        try
        {
            await next().ConfigureAwait(false);
        }
        finally
        {
            if (connection.Items.TryGetValue(s_Key, out var held)) Release((Held)held!);
            Ended(connection);
        }
    }

    /// <summary>
    /// Runs as the first middleware of every request. The request's connection counts as busy while it is answered, but
    /// as waiting while its body is still to come, until <see cref="BodyArrival.Arrived"/>.
    /// </summary>
    public async Task TrackAsync(HttpContext context, RequestDelegate next)
    {
        var items = context.Features.Get<IConnectionItemsFeature>()?.Items;
        var held = items is not null && items.TryGetValue(s_Key, out var item) ? item as Held : null;
        if (held is null)
        {
            await next(context).ConfigureAwait(false);
            return;
        }

        var hasBody = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody ?? false;
        Mark(held, requests: 1, waitingForBodies: hasBody ? 1 : 0);
        var arrival = new BodyArrival(() => Mark(held, requests: 0, waitingForBodies: -1));
        if (hasBody) context.Features.Set(arrival);
        try
        {
            await next(context).ConfigureAwait(false);
        }
        finally
        {
            var unread = hasBody && !arrival.HasArrived;
            Mark(held, requests: -1, waitingForBodies: unread ? -1 : 0, unread);
        }
    }

    /// <summary>Closes a connection that failed on its way in, and frees its place if it was given one.</summary>
    public void Drop(ConnectionContext connection)
    {
        if (connection.Items.TryGetValue(s_Key, out var held) && held is Held counted) Release(counted);
        Close(connection);
    }

    private static bool IsNamed(ForwardedHeadersOptions proxy, IPAddress address) =>
        proxy.KnownProxies.Contains(address) || proxy.KnownIPNetworks.Any(network => network.Contains(address));

    private IPAddress? ClientOf(EndPoint? remote) =>
        remote is IPEndPoint { Address: var address } && !IsProxy(address) ? AddressLimits.ClientOf(address) : null;

    private bool HasVictims => m_Silent.First is not null || m_Waiting.First is not null || m_Kept.First is not null;

    private bool IsProxy(IPAddress address) =>
        m_IsProxy(address) || (address.IsIPv4MappedToIPv6 && m_IsProxy(address.MapToIPv4()));

    // Counts the connection in, and returns the one that it takes the place of; or marks it released when it has no room.
    private Held? Take(Held held)
    {
        lock (m_Lock)
        {
            var fromClient = CountOf(held.Client);
            if (fromClient >= m_PerAddress || (m_Open >= Capacity && !HasVictims))
            {
                if (fromClient >= m_PerAddress) m_Closed.Crowded++;
                else m_Closed.Full++;
                held.IsReleased = true;
                return null;
            }

            var evicted = m_Open >= Capacity ? Victim() : null;
            if (evicted is not null)
            {
                Forget(evicted);
                m_Closed.Evicted++;
            }

            // Read again: the one closed may have been from the same client.
            m_Open++;
            if (held.Client is not null) m_PerClient[held.Client] = CountOf(held.Client) + 1;
            (held.HasSpoken ? m_Waiting : m_Silent).AddLast(held.Node);
            return evicted;
        }
    }

    private int CountOf(IPAddress? client) => client is null ? 0 : m_PerClient.GetValueOrDefault(client);

    // Of the connections that have sent nothing, or else of those still waiting for a request or its body, or else of
    // those kept open between requests, one of the longest waiting from the address that holds the most: a crowd from
    // few addresses makes room before a player who has just connected, and a flood that never sends a request before a
    // player's request or kept connections. A look at the first few keeps this quick in a flood. One taken for silent
    // whose request has come meanwhile, as a player's does while it waits to be read, joins those waiting instead.
    private Held Victim()
    {
        for (var looked = 0; looked < SilentLooked && m_Silent.First is { } first; looked++)
        {
            var silent = Heaviest(first);
            if (!silent.HasSpoken) return silent;
            m_Silent.Remove(silent.Node);
            m_Waiting.AddLast(silent.Node);
        }

        return Heaviest((m_Silent.First ?? m_Waiting.First ?? m_Kept.First)!);
    }

    private Held Heaviest(LinkedListNode<Held> first)
    {
        var victim = first.Value;
        var most = 0;
        LinkedListNode<Held>? node = first;
        for (var n = 0; node is not null && n < VictimsWeighed; n++, node = node.Next)
        {
            var open = node.Value.Client is { } client ? m_PerClient[client] : 1;
            if (open > most) (victim, most) = (node.Value, open);
        }

        return victim;
    }

    // Whatever a connection that has gone wrong throws here, the others are let in and closed as before.
    private static void Close(ConnectionContext connection)
    {
        try
        {
            connection.Abort(new ConnectionAbortedException("Past the server's cap of connections."));
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private void Evict(Held held)
    {
        if (held.Connection is null)
        {
            CloseApart(held.Socket!);
            return;
        }

        if (held.StartUnwinding()) TakeRoom();
        CloseApart(held.Connection);
    }

    private void Ended(ConnectionContext connection)
    {
        if (connection.Items.TryGetValue(s_Key, out var held) && held is Held ended && ended.FinishUnwinding()) GiveRoom();
    }

    private void TakeRoom()
    {
        lock (m_Lock) m_ConnectRoom--;
    }

    // Room given back passes to the socket that has waited longest, unless the stop has taken it away meanwhile.
    private void GiveRoom()
    {
        lock (m_Lock)
        {
            m_ConnectRoom++;
            while (m_ConnectRoom > 0 && m_ToConnect.TryDequeue(out var next))
            {
                if (next.TrySetResult()) m_ConnectRoom--;
            }
        }
    }

    /// <summary>Resets a socket that the gate has refused, apart from the accept loop when it can.</summary>
    public void ResetApart(Socket socket) => CloseApart(socket);

    /// <summary>Closes a socket without the handshake of a close, which would leave it waiting on this side.</summary>
    public static void Reset(Socket socket)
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

    // A connection of the server's is closed, a bare socket reset, which on loopback runs the client's side of it too.
    private void CloseApart(object closing)
    {
        if (Interlocked.Increment(ref m_Closing) > ClosingAtMost)
        {
            Interlocked.Decrement(ref m_Closing);
            Shut(closing);
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(
            static closing =>
            {
                Shut(closing.What);
                Interlocked.Decrement(ref closing.Gate.m_Closing);
            },
            (What: closing, Gate: this),
            preferLocal: false);
    }

    private static void Shut(object closing)
    {
        if (closing is Socket socket) Reset(socket);
        else Close((ConnectionContext)closing);
    }

    private void Release(Held held)
    {
        lock (m_Lock) Forget(held);
    }

    // A request answered before its body came, such as one refused for want of room, leaves the rest of that body to come
    // and be read past, which costs as much as waiting for it; the connection counts as waiting until its next request.
    private void Mark(Held held, int requests, int waitingForBodies, bool unread = false)
    {
        List<Held>? evicted;
        lock (m_Lock)
        {
            if (held.IsReleased) return;
            held.Requests += requests;
            held.WaitingForBodies += waitingForBodies;
            held.HasUnread = requests > 0 ? false : held.HasUnread || unread;
            var place = held.Requests == 0 ? (held.HasUnread ? m_Waiting : m_Kept)
                : held.Requests == held.WaitingForBodies ? m_Waiting : null;
            if (held.Node.List == place) return;
            held.Node.List?.Remove(held.Node);
            place?.AddLast(held.Node);
            evicted = place == m_Waiting ? Crowded() : null;
        }

        EvictAll(evicted, null);
    }

    // Past the number of connections waiting for a request or its body, those that make room for the last come, which
    // may be that one itself: forgotten already, and to be closed once the lock is let go. More than one when sockets
    // that had spoken as they came waited for room to have their connections made.
    private List<Held>? Crowded()
    {
        List<Held>? evicted = null;
        while (m_Waiting.Count > m_WaitingAtMost)
        {
            var victim = Heaviest(m_Waiting.First!);
            Forget(victim);
            m_Closed.Evicted++;
            (evicted ??= []).Add(victim);
        }

        return evicted;
    }

    // The one that made room is closed by its caller.
    private void EvictAll(List<Held>? evicted, Held? caller)
    {
        if (evicted is null) return;
        Report();
        foreach (var held in evicted)
        {
            if (held != caller) Evict(held);
        }
    }

    // Frees the slot of a connection once: when it ends, or when it is closed to make room, whichever comes first.
    private void Forget(Held held)
    {
        if (held.IsReleased) return;
        held.IsReleased = true;
        m_Open--;
        held.Node.List?.Remove(held.Node);
        if (held.Client is not { } client) return;
        if (m_PerClient[client] == 1) m_PerClient.Remove(client);
        else m_PerClient[client]--;
    }

    private void Report()
    {
        Tally closed;
        DateTimeOffset? since;
        lock (m_Lock)
        {
            var now = m_Clock.GetUtcNow();
            if (now - m_LastLine < s_LogPause) return;
            (closed, since, m_Closed, m_LastLine) = (m_Closed, m_LastLine, default, now);
        }

        m_Log.LogWarning(
            "Refused connections{Since}: {Crowded} past {PerAddress} from one address, {Full} past the server's " +
            "{Capacity} while all were busy, and {Evicted} idle ones closed to make room.",
            since is { } last ? $" since {last:u}" : "", closed.Crowded, m_PerAddress, closed.Full, Capacity, closed.Evicted);
    }

    /// <summary>The place of one connection, from its accept until it ends.</summary>
    internal sealed class Held
    {
        private const int Running = 0;
        private const int Unwinding = 1;
        private const int Gone = 2;

        // Whether the connection has been counted as being let go, and whether it has ended.
        private int m_Unwinding;

        /// <param name="socket">None for a connection without one, which never reads as having spoken.</param>
        /// <param name="connection">None while the socket is held apart from the server.</param>
        public Held(Socket? socket, ConnectionContext? connection, IPAddress? client)
        {
            Socket = socket;
            Connection = connection;
            Client = client;
            Node = new(this);
        }

        public Socket? Socket { get; }

        /// <summary>Set under the gate's lock, and only while the place is held.</summary>
        public ConnectionContext? Connection { get; set; }

        /// <summary>When it was accepted, in the milliseconds of <see cref="Environment.TickCount64"/>.</summary>
        public long Accepted { get; } = Environment.TickCount64;

        /// <summary>Whether bytes have come that the server has not read yet; never for a connection without a socket.</summary>
        public bool HasSpoken
        {
            get
            {
                if (Socket is null) return false;
                try
                {
                    return Socket.Available > 0;
                }
                catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
                {
                    return false;
                }
            }
        }

        public IPAddress? Client { get; }

        public LinkedListNode<Held> Node { get; }

        public int Requests { get; set; }

        public int WaitingForBodies { get; set; }

        /// <summary>Whether a request has ended with the rest of its body still to come.</summary>
        public bool HasUnread { get; set; }

        public bool IsReleased { get; set; }

        /// <summary>Counts the connection as being let go, once; false when it has ended already.</summary>
        public bool StartUnwinding() => Interlocked.CompareExchange(ref m_Unwinding, Unwinding, Running) == Running;

        /// <summary>Counts the connection as ended; true when it had been counted as being let go.</summary>
        public bool FinishUnwinding() => Interlocked.Exchange(ref m_Unwinding, Gone) == Unwinding;
    }

    private struct Tally
    {
        public int Crowded;
        public int Full;
        public int Evicted;
    }
}
