using System.Diagnostics;
using System.Net;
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
