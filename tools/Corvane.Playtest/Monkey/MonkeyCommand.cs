/*
 * Lets one Monkey loose for the given minutes of game time and turns the outcome into an exit
 * code: 0 if nothing broke, 1 if anything threw. The options are read before the try, so a mistake
 * in them reaches Program as a usage error instead of being reported as a fault.
 */
namespace Corvane.Playtest;

public static class MonkeyCommand
{
    /// <summary>Odd seeds start a new profile, and even ones a rich one.</summary>
    public static int Run(Options options)
    {
        var (seed, minutes) = (options.Number("seed", 1), options.Number("minutes", 10));
        // Halving the seed gives both kinds of profile the same language: seeds 2 and 3 both take
        // the second one.
        var language = Const.LanguageCandidates.Keys.ElementAt(Math.Abs(seed / 2 % Const.LanguageCandidates.Count));
        using var host = new HeadlessHost(seed, services => services with { SystemLanguage = language });
        var monkey = new Monkey(host, seed);
        try
        {
            if (seed % 2 == 0) RichProfile.Create(host);
            monkey.Play(minutes * 60 * Time.FramesPerSecond);
            Console.WriteLine($"Seed {seed}: no fault in {minutes} minutes. Screens seen: {string.Join(' ', monkey.ScreensSeen)}");
            return 0;
        }
        catch (Exception fault)
        {
            Console.WriteLine($"Seed {seed}, frame {Time.FrameCount}: {fault}\nLast actions:\n  {string.Join("\n  ", monkey.LastActions)}");
            if (options.Text("shot") is not { } path) return 1;
            // The host is disposed only when the method returns, so the failed scene can still be
            // drawn here.
            using var renderer = new OffscreenRenderer();
            renderer.Screenshot(path);
            return 1;
        }
    }
}
