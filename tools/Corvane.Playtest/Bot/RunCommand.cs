/*
 * Plays a single chapter with the bot and prints what came of it. Run checks the options, starts a
 * headless game, lets the bot play to its report, and prints damage by skill followed by the
 * report as JSON. Errors go to standard error, each distinct one once, and a non-empty error list
 * makes the exit code 1. TakeShots must be hooked up before Play, since it works from an event the
 * bot raises while playing.
 */
namespace Corvane.Playtest;

/// <summary>One run of the bot on a new profile.</summary>
public static class RunCommand
{
    private const int SecondsBetweenShots = 5;

    public static int Run(Options options)
    {
        var chapter = options.Number("chapter", 1);
        var style = options.Text("bot") switch
        {
            null or "dodge" => BotStyle.Dodge,
            "idle" => BotStyle.Idle,
            _ => throw new UsageException("--bot takes dodge or idle."),
        };
        using var renderer = options.Text("shots") is null ? null : new OffscreenRenderer();
        using var host = new HeadlessHost(options.Number("seed", 1));
        host.EnterHome();
        // A chapter without a row gives null here, which fails the pattern below just as an
        // unlisted mode does.
        var mode = (GameMode?)Tables.Row<DRChapter>(chapter)?.Mode;
        if (mode is not (GameMode.CHAPTER or GameMode.ENDLESS or GameMode.TEST)) throw new UsageException($"There is no chapter {chapter}.");

        host.StartRun(chapter);
        var bot = new Bot(host, style);
        if (renderer is not null) TakeShots(bot, renderer, options.Text("shots")!);
        var report = bot.Play();

        foreach (var error in host.Errors.Distinct()) Console.Error.WriteLine(error);
        foreach (var (skill, damage) in report.DamageBySkill.OrderByDescending(entry => entry.Value))
        {
            Console.WriteLine($"{damage,10}  {Tables.Row<DRSkill>(skill)?.SkillName.Localized() ?? "Damage over time"}");
        }

        Console.WriteLine(report.ToJson());
        return host.Errors.IsEmpty ? 0 : 1;
    }

    private static void TakeShots(Bot bot, OffscreenRenderer renderer, string folder)
    {
        var (start, taken) = (Time.RealSeconds, 0);
        bot.Glanced += () =>
        {
            // Due times count from the start, not from the last picture: 001 is due at 5 s and 002
            // at 10 s, so a late glance does not push back the rest.
            if (Time.RealSeconds - start < (taken + 1) * SecondsBetweenShots) return;
            renderer.Screenshot(Path.Combine(folder, $"{++taken:000}.png"));
        };
    }
}
