using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Server.Tests;

/// <summary>The caps on connections held at once, in a server of the test's own.</summary>
public class ConnectionTests : ServerTest
{
    private const string Form = "application/x-www-form-urlencoded";

    // Well below the ten seconds that the server keeps an idle connection, so that only the gate can have closed it in
    // that time, and long enough for a loaded machine to come round to accepting it.
    private static readonly TimeSpan s_AtOnce = TimeSpan.FromSeconds(5);

    // A little before the server closes a connection that has sent nothing, which would make room of itself.
    private static readonly TimeSpan s_IdleCut = TimeSpan.FromSeconds(9);

    [Theory]
    [InlineData("", 3)]
    [InlineData("127.0.0.1", 6)]
    public async Task AnAddressPastItsCapIsClosedAtOnceUnlessItIsTheProxy(string proxy, int held)
    {
        Proxy = proxy;
        await RestartWith(new() { ConnectionsPerAddress = 3 });
        using var idle = new IdleConnections();
        var opened = Stopwatch.StartNew();
        await idle.OpenAsync(Http.BaseAddress!, 6);

        Assert.Equal(held < 6, IdleConnections.IsClosed(idle.Sockets[^1], s_AtOnce));
        Assert.Equal(held, idle.Open);
        idle.Sockets[0].Dispose();
        Assert.True(await AnsweredBefore(s_IdleCut - opened.Elapsed), "A place that a connection left stays taken.");
    }

    // While other addresses crowd the listen queue, so that the connections wait there together: the first of an
    // address are held, whatever order the accepts of different addresses run in.
    [Fact]
    public async Task TheFirstConnectionsFromAnAddressAreHeldAndTheLaterOnesClosed()
    {
        const int Cap = 50;
        await RestartWith(new() { ConnectionsPerAddress = Cap });
        using var crowd = new CancellationTokenSource();
        var crowding = Task.WhenAll(Enumerable.Range(10, 64).Select(n => Task.Run(async () =>
        {
            while (!crowd.IsCancellationRequested)
            {
                using var others = new IdleConnections();
                await others.OpenAsync(Http.BaseAddress!, 20, IPAddress.Parse($"127.0.0.{n}"));
            }
        })));
        using var idle = new IdleConnections();
        await idle.OpenAsync(Http.BaseAddress!, 20 * Cap, IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        await crowd.CancelAsync();
        await crowding;

        var sockets = idle.Sockets;
        var fromOne = sockets.Where(socket => ((IPEndPoint)socket.LocalEndPoint!).Address.Equals(IPAddress.Parse("127.0.0.2"))).ToArray();
        Assert.All(fromOne.Skip(Cap), socket => Assert.True(IdleConnections.IsClosed(socket, s_AtOnce)));
        Assert.All(fromOne.Take(Cap), socket => Assert.False(IdleConnections.IsClosed(socket, TimeSpan.Zero)));
        Assert.Equal(2 * Cap, idle.Open);
    }

    // Held apart from the server until then, it is answered as any other, and with the times of a connection just made.
    [Fact]
    public async Task AConnectionThatSpeaksOnlyAfterSecondsIsAnswered()
    {
        using var late = new TcpClient("127.0.0.1", Http.BaseAddress!.Port);
        await Task.Delay(TimeSpan.FromSeconds(6));
        var form = await Sign("late").ReadAsStringAsync();
        await late.GetStream().WriteAsync(Encoding.ASCII.GetBytes(
            $"POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: {Form}\r\nContent-Length: {form.Length}\r\n\r\n{form}"));
        Assert.Contains("\"code\":0", await ReadAnswer(late.GetStream()));
        Assert.False(IdleConnections.IsClosed(late.Client, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task TheLogTellsOfRefusalsOnceAMinute()
    {
        await RestartWith(new() { ConnectionsPerAddress = 2 });
        using var idle = new IdleConnections();
        await idle.OpenAsync(Http.BaseAddress!, 12);

        // All ten must have been turned away before the minute passes, or some would count in the next line.
        Assert.All(idle.Sockets.Skip(2), socket => Assert.True(IdleConnections.IsClosed(socket, s_AtOnce)));
        Assert.StartsWith("Refused connections: 1 past 2 from one address, 0 past", Assert.Single(Refusals()));

        Now += TimeSpan.FromMinutes(1);
        using var later = new IdleConnections();
        await later.OpenAsync(Http.BaseAddress!, 1);
        Assert.True(IdleConnections.IsClosed(later.Sockets[0], s_AtOnce));
        Assert.StartsWith("Refused connections since 2026-03-04 12:00:00Z: 10 past 2 from one address, 0 past", Refusals()[^1]);
        Assert.Equal(2, Refusals().Length);
    }

    [Fact]
    public async Task PastTheCapInAllTheLongestIdleMakesRoomAndABusyOneIsKept()
    {
        var filled = await FillWithOneBusyConnection(connections: 3, idleOnes: 3);
        using var busy = filled.Busy;
        using var idle = filled.Idle;

        Assert.True(IdleConnections.IsClosed(idle.Sockets[0], s_AtOnce));
        using var more = new IdleConnections();
        await more.OpenAsync(Http.BaseAddress!, 1);
        Assert.True(IdleConnections.IsClosed(idle.Sockets[1], s_AtOnce));
        Assert.False(IdleConnections.IsClosed(busy.Client, TimeSpan.Zero));
        filled.Database.Dispose();
        Assert.Contains("\"code\":0", await ReadAnswer(busy.GetStream()));
        Assert.StartsWith(
            "Refused connections: 0 past 1024 from one address, 0 past the server's 3 while all were busy, and 1 idle",
            Assert.Single(Refusals()));
    }

    [Fact]
    public async Task WhenEveryConnectionIsBusyANewOneIsClosedAtOnce()
    {
        var filled = await FillWithOneBusyConnection(connections: 1, idleOnes: 1);
        using var busy = filled.Busy;
        using var idle = filled.Idle;

        Assert.True(IdleConnections.IsClosed(idle.Sockets[0], s_AtOnce));
        Assert.False(IdleConnections.IsClosed(busy.Client, TimeSpan.Zero));
        filled.Database.Dispose();
        Assert.StartsWith(
            "Refused connections: 0 past 1024 from one address, 1 past the server's 1 while all were busy, and 0 idle",
            Assert.Single(Refusals()));
    }

    // Each game with a client of its own, which opens a connection for every picture under way, as the game's does.
    [Fact]
    public async Task ASchoolsGamesFetchingTheirBoardsPicturesAtOnceFromOneAddressAreNotTurnedAway()
    {
        const int Games = 60;
        const int Shown = 10;
        var failed = 0;
        await Task.WhenAll(Enumerable.Range(0, Games).Select(async game =>
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Http.BaseAddress };
            for (var page = 0; page < 3; page++)
            {
                await Task.WhenAll(Enumerable.Range(0, Shown).Select(async row =>
                {
                    try
                    {
                        using var picture = await http.GetAsync(PicturePath((page * Shown) + row + 1));
                    }
                    catch (Exception reset) when (reset is HttpRequestException or SocketException)
                    {
                        Interlocked.Increment(ref failed);
                    }
                }));
            }
        }));

        Assert.Equal(0, failed);
        Assert.Empty(Refusals());
    }

    [Theory]
    [InlineData("", 5)]
    [InlineData("POST /api/v1/login HTTP/1.1\r\nHo", 5)]
    [InlineData("POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: " + Form + "\r\nContent-Length: 99\r\n\r\ndid=a", 3)]
    public async Task AnIdleOrSlowConnectionIsClosedWithinSeconds(string sent, int kept)
    {
        using var idle = new IdleConnections();
        await idle.OpenAsync(Http.BaseAddress!, 1);
        await idle.Sockets[0].SendAsync(Encoding.ASCII.GetBytes(sent));

        Assert.False(IdleConnections.IsClosed(idle.Sockets[0], TimeSpan.FromSeconds(kept)));
        Assert.True(IdleConnections.IsClosed(idle.Sockets[0], TimeSpan.FromSeconds(10)));
    }

    // A client that goes away in the middle of its request, by closing or by a reset, leaves nothing for the log to tell.
    [Theory]
    [InlineData("did=a", false)]
    [InlineData("did=a", true)]
    [InlineData("", true)]
    public async Task ABodyDroppedHalfWayIsNoFaultOfTheServers(string sent, bool reset)
    {
        var head = $"POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: {Form}\r\nContent-Length: 504000\r\n\r\n";
        for (var n = 0; n < 3; n++)
        {
            using var client = new TcpClient("127.0.0.1", Http.BaseAddress!.Port);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head + sent + new string('a', n * 50_000)));
            await Task.Delay(200);
            if (reset) client.Client.LingerState = new(enable: true, seconds: 0);
        }

        Assert.Equal(0, (await Post("login", "ada")).Code);
        await Task.Delay(500);
        Assert.DoesNotContain(Log.Lines, line => line.Contains("abnormally", StringComparison.Ordinal) || line.Contains("exception", StringComparison.OrdinalIgnoreCase));
    }

    // A server holding this many connections in all, with one of them busy with a request whose form has arrived, and
    // then the idle ones opened. The request waits for the database, which the test holds until it lets go.
    private async Task<(TcpClient Busy, IdleConnections Idle, IDisposable Database)> FillWithOneBusyConnection(int connections, int idleOnes)
    {
        await RestartWith(new() { Connections = connections });
        var database = HeldDatabase.Take(Path.Combine(Folder, "server.db"));
        var busy = new TcpClient("127.0.0.1", Http.BaseAddress!.Port);
        var form = await Sign("busy").ReadAsStringAsync();
        var request = $"POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: {Form}\r\nContent-Length: {form.Length}\r\n\r\n{form}";
        await busy.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));

        // Until the request has reached the database: an idle connection opened before might make room in its place.
        await Task.Delay(500);
        var idle = new IdleConnections();
        await idle.OpenAsync(Http.BaseAddress, idleOnes);
        return (busy, idle, database);
    }

    private static async Task<string> ReadAnswer(NetworkStream stream)
    {
        var answer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        return Encoding.ASCII.GetString(answer, 0, await stream.ReadAsync(answer, patience.Token));
    }

    private string[] Refusals() => [.. Log.Lines.Where(line => line.StartsWith("Refused", StringComparison.Ordinal))];

    // Once the server has seen the end of a connection, which it learns a moment after the client, and on a loaded
    // machine some while after. Until then the gate closes the new connection, which the client meets either as a failed
    // request or, when the close comes before it has asked the socket for its peer, as a bare socket error.
    private async Task<bool> AnsweredBefore(TimeSpan time)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < time)
        {
            try
            {
                return (await Post("login", "ada")).Code == 0;
            }
            catch (Exception refused) when (refused is HttpRequestException or SocketException)
            {
                await Task.Delay(50);
            }
        }

        return false;
    }

    private async Task RestartWith(ServerLimits limits)
    {
        Limits = limits;
        await RestartAsync();
    }
}
