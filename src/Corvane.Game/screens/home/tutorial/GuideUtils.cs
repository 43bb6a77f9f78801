namespace Corvane;

/// <summary>The tutorial's progress. It comes in teams of steps, and each team remembers its next step, or 0 once it is finished.</summary>
public static class GuideUtils
{
    public const string TeamKey = "guide_team";

    private static int Team => GameEntry.Setting.GetInt(TeamKey, 1);

    public static string StepKey(int team) => $"guide{team}";

    /// <param name="team">0 for the one that runs or ran last.</param>
    public static bool CheckGuideStep(int team) => StepOf(team == 0 ? Team : team) != 0;

    /// <summary>Starts or resumes a team, unless it is finished.</summary>
    public static bool CheckNewGuideTeam(int team, object? sender)
    {
        var isDue = CheckGuideStep(team);
        Log.Info($"CheckNewGuideTeam: {team},{isDue}");
        if (!isDue) return false;
        GameEntry.Setting.SetInt(TeamKey, team);
        GameEntry.Event.Fire(sender, GameEventId.DoNextGuide);
        return true;
    }

    public static int GetGuideStep() => StepOf(Team);

    public static void SetGuideStepToNext()
    {
        if (Tables.Row<DRGuide>(GetGuideStep()) is { } step) GameEntry.Setting.SetInt(StepKey(Team), step.NextId);
    }

    public static void FinishGuide() => GameEntry.Setting.SetInt(StepKey(Team), 0);

    /// <summary>The control at a path of an open screen, if it is on show.</summary>
    public static Node? FindTarget(string screen, string path) =>
        GameEntry.UI.Find(AssetUtility.GetUIFormAsset(screen))?.Node.Find(path) is { IsActive: true } target ? target : null;

    private static int StepOf(int team) => GameEntry.Setting.GetInt(StepKey(team), team * 100 + 1);
}
