using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane;

/// <summary>The game's one door to the reporting services, the log service and push messages.</summary>
public sealed class AnalyticsMgrComponent : Component
{
    private bool m_IsSubscribedToPush;

    private static IReportingService Reporting => GameEntry.Outside.Reporting;

    /// <summary>A counting event.</summary>
    public void LogEvent(string name) => Reporting.Count(name);

    /// <summary>A counting event about ads, which a VIP does not see.</summary>
    public void LogAdEvent(string name)
    {
        if (!Utils.IsVip()) LogEvent(name);
    }

    /// <summary>An attribution event.</summary>
    public void LogAfEvent(string name, IReadOnlyDictionary<string, string>? values = null) => Reporting.Attribute(name, values);

    /// <summary>The start of a run of that chapter, or its end with the round as the score.</summary>
    public void LogProgression(ProgressionStatus status, int chapterId, int? score = null) =>
        Reporting.Progress(status, $"c_{chapterId}", score);

    /// <summary>A line for the log service: the event, its parameters, and then the player and the device.</summary>
    public void LogCloudEvent(string name, params IEnumerable<(string Key, object Value)> parameters)
    {
        if (!GameEntry.Avatar.IsLoaded)
        {
            Log.Error($"LogCloudEvent.error: '{name}' came before the profile was loaded.");
            return;
        }

        var line = new Dictionary<string, string> { ["operation"] = name };
        foreach (var (key, value) in parameters.Concat(Context()))
        {
            if (key.Length > 0) line[key] = Convert.ToString(value, CultureInfo.InvariantCulture)!;
        }

        NativeUtility.PutCloudLog(Utils.DictToString(line));
    }

    public void StartAllowNotification()
    {
        if (m_IsSubscribedToPush) return;
        m_IsSubscribedToPush = true;

        // Whoever has the token can send messages to this device, so it stays out of the log.
        GameEntry.Outside.Push.Subscribe(
            onToken: _ => Log.Info("Received a push registration token."),
            onMessage: sender => Log.Info($"Received a push message from {sender}."));
    }

    protected override void Start()
    {
        Reporting.Start(GameEntry.Host.Settings.CountingKey, GameEntry.Host.Settings.AttributionKey);
        LogEvent("start_game");
        StartRoutine(InitPushService());
    }

    private static (string, object)[] Context()
    {
        var avatar = GameEntry.Avatar;
        var player = avatar.BaseInfo;
        return
        [
            ("version", GameEntry.BuiltinData.BuildInfo.GameVersion),
            ("platform", RuntimeInformation.RuntimeIdentifier),
            ("language", GameEntry.Host.SystemLanguage),
            ("country", NativeUtility.GetSystemCountry()),
            ("device_name", Environment.MachineName),
            ("device_type", "Desktop"),
            ("device_model", RuntimeInformation.OSDescription),
            ("processor", RuntimeInformation.ProcessArchitecture),
            ("debug", GameEntry.Host.IsDebugBuild ? 1 : 0),
            ("uid", player.Id),
            ("did", NativeUtility.GetDeviceId()),
            ("nickname", player.Nickname),
            ("level", player.Level),
            ("exp", player.Exp),
            ("gold", player.Gold),
            ("difficulty", player.Difficulty),
            ("besttime", string.Join(',', player.AllBestTime)),
            ("bestround", string.Join(',', player.AllBestRound)),
            ("talent_info", string.Join(',', avatar.TalentInfo.TalentLvs)),
            ("equip_count", avatar.EquipInfo.EquipsData.Count),
            ("vip", player.Vip),
            ("cur_hero", avatar.SkinInfo.CurSkin),
        ];
    }

    // Polled, because what follows the check reads the settings, which only the main thread may.
    private IEnumerator InitPushService()
    {
        var check = GameEntry.Outside.Push.CheckDependenciesAsync();
        while (!check.IsCompleted) yield return null;

        if (check is not { IsCompletedSuccessfully: true, Result: true }) Log.Error("The push service is not available.", check.Exception);
        else if (GameEntry.Setting.GetInt("request_notify") > 0) StartAllowNotification();
    }
}
