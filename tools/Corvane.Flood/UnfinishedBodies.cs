using System.Net.Sockets;
using System.Text;

namespace Corvane.Flood;

/// <summary>Connections from 40 addresses that each send 500 KB of a 504 KB form and stop.</summary>
internal static class UnfinishedBodies
{
    private const int Sent = 500_000;
    private const int Declared = 504_000;

    public static async Task RunAsync(string program, int connections)
    {
        using var server = new ServerRun(program, 20_000);
        var before = server.ResidentMegabytes;
        var head = Encoding.ASCII.GetBytes(
            "POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\n" +
            $"Content-Length: {Declared}\r\n\r\ndid=");
        var body = new byte[Sent - 4];
        Array.Fill(body, (byte)'a');
        var done = 0;
        await using var flood = new Flood(server.Url, connections, Flood.Addresses(40), reopen: false, async (socket, token) =>
        {
            await socket.SendAsync(head, token);
            try
            {
                await socket.SendAsync(body, token);
            }
            finally
            {
                Interlocked.Increment(ref done);
            }
        });
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Volatile.Read(ref done) < connections && waited.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(200);
        await Task.Delay(TimeSpan.FromSeconds(2));
        Console.WriteLine($"{connections} sent theirs in {waited.Elapsed.TotalSeconds:F1} s ({done} done): server {server.ResidentMegabytes} MB, was {before} MB; open {flood.Open}, the server's files {server.OpenFiles}");
        using var player = new Player(server.Url);
        var times = await Task.WhenAll(Enumerable.Range(0, 24).Select(_ => player.SignInAsync()));
        Console.WriteLine($"sign-ins meanwhile: {times.Count(time => time is null)} of 24 failed, slowest {times.Max() ?? double.NaN:F2} s");
        await Task.Delay(TimeSpan.FromSeconds(15));
        Console.WriteLine($"15 s later: open {flood.Open}, server {server.ResidentMegabytes} MB, alive {server.IsAlive}");
        Logs.Show(server);
    }
}
