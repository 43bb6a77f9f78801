using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

/// <summary>Floods of idle connections against the server's own program, started with few open files allowed.</summary>
public class FloodTests
{
    // The runtime alone keeps some 180 files open, each assembly twice: this leaves the server a few hundred connections.
    private const int OpenFiles = 512;

    private const int Flood = 1_000;
    private const int Answers = 10;
    private static readonly TimeSpan s_Held = TimeSpan.FromSeconds(2);

    // Below the ten seconds that the server keeps an idle connection, which would otherwise make room for new ones.
    private static readonly TimeSpan s_HeldAtMost = TimeSpan.FromSeconds(6);

    [LowFileLimitTheory]
    [InlineData(1, 64)]
    [InlineData(40, 256)]
    public async Task APlayerIsAnsweredThroughAFloodOfIdleConnectionsAndTheServerLivesOn(int addresses, int perAddress)
    {
        using var server = new ServerProcess(OpenFiles, "--ConnectionsPerAddress", $"{perAddress}", "--RequestsPerMinute", "100000");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Url };
        var from = Enumerable.Range(2, addresses).Select(n => IPAddress.Parse($"127.0.0.{n}")).ToArray();
        using var idle = new IdleConnections();
        var answered = 0;
        var flood = Task.Run(async () =>
        {
            await idle.OpenAsync(server.Url, Flood, from);

            // Longer while the player has had too few answers to tell, as on a loaded machine.
            var held = Stopwatch.StartNew();
            while (held.Elapsed < s_Held || (Volatile.Read(ref answered) < Answers && held.Elapsed < s_HeldAtMost))
            {
                await Task.Delay(50);
            }

            return (Held: idle.Open, server.OpenFiles);
        });

        while (!flood.IsCompleted && answered < 100_000)
        {
            Assert.Equal(0, await SignIn(http));
            Interlocked.Increment(ref answered);
            await Task.Delay(10);
        }

        var (held, openFiles) = await flood;
        Assert.InRange(openFiles, 0, OpenFiles - 1);
        if (addresses == 1) Assert.Equal(perAddress, held);
        else Assert.InRange(held, OpenFiles / 4, openFiles);
        Assert.InRange(answered, Answers, int.MaxValue);
        idle.Dispose();
        Assert.Equal(0, await SignIn(http));
        Assert.True(server.IsAlive);
        Assert.Single(server.Lines, line => line.Contains("Refused connections", StringComparison.Ordinal));
    }

    // Most with 1,024 open files allowed, which leaves the server some 760 places. "drip": from one address, a form's
    // headers and then its body at 300 bytes a second; "own address": idle connections from the player's own address,
    // past the cap in all but not past the address's 1,024, twice over; "kept": idle ones from 2,000 addresses, opened
    // again as soon as they are closed, while the player, come after them, sends on three keep-alive connections three
    // requests at a time; "bodies": 500 KB of a 504 KB form from 40 addresses, within a budget of 8 MiB for the bodies
    // under way, which holds 64 connections waiting for theirs: below the cap in all and past it, and with room for
    // 3,000 of them, which the budget holds to the same memory.
    [LowFileLimitTheory]
    [InlineData("drip", 800, 1024)]
    [InlineData("own address", 1_100, 1024)]
    [InlineData("kept", 3_000, 1024)]
    [InlineData("bodies", 600, 1024)]
    [InlineData("bodies", 1_000, 1024)]
    [InlineData("bodies", 3_000, 4096)]
    public async Task APlayerGetsInThroughAFloodThatHoldsEveryPlace(string flood, int connections, int openFiles)
    {
        using var server = new ServerProcess(openFiles, "--FormMegabytes", "8", "--RequestsPerMinute", "100000");
        var player = IPAddress.Loopback;
        IPAddress[] from = flood switch
        {
            "own address" => [player],
            "drip" => [IPAddress.Parse("127.0.0.2")],
            "kept" => Addresses(2000),
            _ => Addresses(40),
        };
        var memory = server.ResidentBytes;
        var files = server.OpenFiles;
        var atOnce = flood == "kept" ? 3 : 1;
        using var kept = new PlayerConnections(server.Url, flood == "kept" ? atOnce : 0);

        for (var round = 0; round < (flood == "own address" ? 2 : 1); round++)
        {
            using var idle = new IdleConnections();
            // Bodies from every address at once, so that they are under way together.
            await (flood == "bodies"
                ? Task.WhenAll(from.Select(address => idle.OpenAsync(server.Url, connections / from.Length, Script(flood), address)))
                : idle.OpenAsync(server.Url, connections, Script(flood), from));
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            var reopening = flood == "kept" ? idle.KeepOpenAsync(server.Url, stop.Token, from) : Task.CompletedTask;
            await Task.Delay(TimeSpan.FromSeconds(1));

            // The 64 that wait for their bodies, and a few more on their way in or out.
            if (flood == "bodies") Assert.InRange(server.OpenFiles - files, 0, 64 + 32);
            var answered = 0;
            for (var n = 0; n < 10; n++)
            {
                var codes = await Task.WhenAll(Enumerable.Range(0, atOnce).Select(_ => kept.SignInAsync()));
                answered += codes.Count(code => code == 0);
                await Task.Delay(flood == "kept" ? 1000 : 300);
            }

            await stop.CancelAsync();
            await reopening;
            Assert.Equal(10 * atOnce, answered);
            if (flood == "bodies") Assert.InRange(server.PeakResidentBytes - memory, 0, 160 << 20);
        }

        // The three that it opened first, and one more for every ten requests at most.
        if (flood == "kept") Assert.InRange(kept.Connects, 3, 6);
        Assert.True(server.IsAlive);
        Assert.DoesNotContain(server.Lines, line => line.Contains("   at ", StringComparison.Ordinal));
    }

    private static IPAddress[] Addresses(int count) =>
        [.. Enumerable.Range(0, count).Select(n => new IPAddress([127, 1, (byte)(n / 250), (byte)((n % 250) + 1)]))];

    private static Func<Socket, Task>? Script(string flood) => flood switch
    {
        "drip" => async socket =>
        {
            await socket.SendAsync(FormHead(504 * 1024));
            for (var second = 0; second < 60; second++)
            {
                await Task.Delay(1000);
                await socket.SendAsync(new byte[300]);
            }
        },
        "bodies" => async socket =>
        {
            await socket.SendAsync(FormHead(504_000));
            await socket.SendAsync(new byte[500_000]);
        },
        _ => null,
    };

    private static byte[] FormHead(int length) => Encoding.ASCII.GetBytes(
        "POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\n" +
        $"Content-Length: {length}\r\n\r\ndid=");

    // On a connection of its own, so that each one passes the gate while the flood is on.
    private static async Task<int> SignIn(HttpClient http)
    {
        using var request =
            new HttpRequestMessage(HttpMethod.Post, "api/v1/login") { Content = ServerTest.Sign(DateTimeOffset.UtcNow, "ada") };
        request.Headers.ConnectionClose = true;
        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return (int)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["code"]!;
    }
}
