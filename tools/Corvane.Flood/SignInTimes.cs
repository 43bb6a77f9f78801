namespace Corvane.Flood;

/// <summary>An honest sign-in's times through floods of idle connections that are opened again as they are closed.</summary>
internal static class SignInTimes
{
    private const int Workers = 4;
    private const int EachSigns = 25;

    // Past the server's cap at every limit, which is some 260 below the limit of open files.
    private const int PastTheCap = 2000;

    private static readonly int[] s_Addresses = [1, 8, 40, 2000];

    public static async Task RunAsync(string program, int[] openFiles)
    {
        using var quiet = new ServerRun(program, 1024);
        using (var first = new Player(quiet.Url)) await first.SignInAsync();
        var alone = await MeasureAsync(quiet);
        Console.WriteLine($"no flood: p50 {alone.P50:F3} s, p99 {alone.P99:F3} s");
        Console.WriteLine("| open files | addresses | flood connected | p50 s | p99 s | failed |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var files in openFiles)
        {
            foreach (var addresses in s_Addresses)
            {
                using var server = new ServerRun(program, files);
                using (var first = new Player(server.Url)) await first.SignInAsync();
                using var flood = new FloodProcess(server.Url, files + PastTheCap, addresses);
                await flood.ReachAsync(Math.Min(files - 300, 1024 * addresses), TimeSpan.FromSeconds(30));
                await Task.Delay(TimeSpan.FromSeconds(2));
                var times = await MeasureAsync(server);
                Console.WriteLine($"| {files} | {addresses} | {flood.Open} | {times.P50:F3} | {times.P99:F3} | {times.Failed} |");
            }
        }
    }

    private static async Task<(double P50, double P99, int Failed)> MeasureAsync(ServerRun server)
    {
        using var player = new Player(server.Url);
        var runs = await Task.WhenAll(Enumerable.Range(0, Workers).Select(async _ =>
        {
            var times = new List<double?>();
            for (var n = 0; n < EachSigns; n++)
            {
                times.Add(await player.SignInAsync());
                await Task.Delay(20);
            }

            return times;
        }));
        // A failed one counts as the slowest, so that failures cannot make the figures look better.
        var all = runs.SelectMany(times => times).Select(time => time ?? double.PositiveInfinity).Order().ToArray();
        return (Percentile(all, 0.5), Percentile(all, 0.99), all.Count(double.IsPositiveInfinity));
    }

    private static double Percentile(double[] sorted, double share) => sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
}
