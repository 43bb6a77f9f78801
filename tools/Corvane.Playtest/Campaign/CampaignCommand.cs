/*
 * Plays a campaign until each chapter is cleared or the limit on runs is reached. Every turn plays
 * one run, spends the earnings and prints a line about the run and the profile. At the end come
 * the distinct errors, a JSON summary, and an exit code of 1 if the host met any error.
 */
using System.Text.Json;

namespace Corvane.Playtest;

/// <summary>The whole campaign on a new profile, with a line for each run.</summary>
public static class CampaignCommand
{
    private const int UsualMostRuns = 100;

    public static int Run(Options options)
    {
        using var host = new HeadlessHost(options.Number("seed", 1));
        var (campaign, mostRuns) = (new Campaign(host), options.Number("runs", UsualMostRuns));
        while (campaign.Cleared < Const.MaxChapter && campaign.Runs < mostRuns)
        {
            // Read before the run, because a win moves Cleared on and the line is to name the
            // chapter just played.
            var chapter = campaign.Cleared + 1;
            var report = campaign.PlayRun();
            // Comes before the line is printed, so the profile is described as it stands after the
            // purchases.
            campaign.Spend();
            Console.WriteLine($"run {campaign.Runs,3}  chapter {chapter}  {Describe(report)}  |  {DescribeProfile(GameEntry.Avatar)}");
        }

        foreach (var error in host.Errors.Distinct()) Console.Error.WriteLine(error);
        Console.WriteLine(JsonSerializer.Serialize(new { cleared = campaign.Cleared, runs = campaign.Runs, tries = campaign.Tries }));
        return host.Errors.IsEmpty ? 0 : 1;
    }

    private static string Describe(RunReport run) =>
        $"{run.Outcome,-4}  {run.Seconds,3} s  round {run.Round,2}  level {run.Level,2}  kills {run.Kills,4}  gold {run.Gold,5}";

    /// <summary>
    /// Rarities are written slot by slot with 0 for an empty one: 203 means rarity 2, nothing, then
    /// rarity 3.
    /// </summary>
    private static string DescribeProfile(AvatarComponent avatar) =>
        $"account {avatar.BaseInfo.Level,2}  talents {Tables.Get<DRTalent>().Rows.Sum(Talents.Level),3}  "
        + $"rarities {string.Concat(Enumerable.Range(0, Const.MaxEquips).Select(slot => avatar.EquipInfo.GetWorn(slot)?.Rare ?? 0))}  "
        + $"skin {avatar.SkinInfo.CurSkin}";
}
