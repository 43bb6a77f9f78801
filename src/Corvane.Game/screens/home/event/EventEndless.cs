/*
 * Shows the current season and starts endless runs. The page that owns it calls Init on opening,
 * OnUpdate on each frame, and UpdateEventInfo when event data arrives or the language changes.
 * Season is read from the avatar at each use and may be null, and then a notice replaces the
 * season's part of the panel.
 */
namespace Corvane;

/// <summary>The season of the endless stage: its countdown, the player's bests and the way into a run.</summary>
public sealed partial class EventEndless : Component
{
    /// <summary>The chapter that the event page enters.</summary>
    public const int EndlessChapter = 999;

    /// <summary>
    /// The countdown is worked out anew every 30 frames, about twice a second at 60 frames per
    /// second.
    /// </summary>
    private const int FramesPerCount = 30;

    private Label m_TxtEventCountdown = null!;
    private Label m_TxtBestTime = null!;
    private Label m_TxtBestRound = null!;
    private Label m_TxtNoSeason = null!;
    private Node m_BtnPotion = null!;
    private Node m_Season = null!;
    private int dt;
    private int m_EventRemainTime;
    private bool m_EventDataRefreshed;

    private static EventData? Season => GameEntry.Avatar.EventInfo;

    public void Init()
    {
        (m_EventDataRefreshed, dt) = (false, 0);
        // The remaining time is the one left by the last countdown. It is 0 before the first, so
        // the first Init asks for the event.
        if (m_EventRemainTime <= 0 || Season is null) GameEntry.Avatar.GetEventInfo();
        UpdateEventInfo();
    }

    public void UpdateEventInfo()
    {
        m_BtnPotion.SetActive(GameEntry.Avatar.BaseInfo.GetMaxChapter() > 2);
        m_Season.SetActive(Season is not null);
        // This comes before the return because it also shows the notice for a missing season.
        UpdateCountdown();
        if (Season is null) return;

        var bestRound = SeasonValue("best_round");
        m_TxtBestTime.Text = Utils.FormatSeconds(SeasonValue("best_time"));
        m_TxtBestRound.Text = $"{bestRound}";
        UpdateBoxes(bestRound);
    }

    public void OnUpdate()
    {
        if (++dt % FramesPerCount != 0) return;
        UpdateCountdown();
        // Without this check a missing season or an end of 0 would look like a season that has
        // just run out.
        if (Season is not { end_ts: > 0 }) return;

        // Asked for once when a season ends, and again only at the end of the next.
        var wasRefreshed = m_EventDataRefreshed;
        m_EventDataRefreshed = m_EventRemainTime <= 0;
        if (m_EventDataRefreshed && !wasRefreshed) GameEntry.Avatar.GetEventInfo();
    }

    /// <summary>
    /// Values are looked up by event and season as well as by name, and read as 0 without a season.
    /// </summary>
    private static int SeasonValue(string name) => Season is { } season ? Utils.GetEventSetting(season.eid, season.sid, name) : 0;

    private static void OnClickStartEndless()
    {
        // Outside the menu procedure a tap does nothing and is not counted as a play.
        if (GameEntry.Procedure.Current is not ProcedureMain menu) return;
        GameEntry.AnaMgr.LogEvent("play_game_endless");
        GameEntry.AnaMgr.LogCloudEvent("play_game_endless");
        Utils.IncDailySetting(Const.DailyPlayEndlessTimes);
        Utils.IncTotalSetting(Const.TotalPlayEndlessTimes);
        menu.EnterGame(EndlessChapter);
    }

    private static void OnClickRank() => GameEntry.UI.OpenUIForm(UIFormId.EndlessRankForm);

    private void OnClickPotion() => GameEntry.UI.OpenUIForm(UIFormId.PotionSelectForm, this);

    private void UpdateCountdown()
    {
        // An end of 1000 at time 940 leaves 60 seconds. A past end or a missing season gives 0.
        m_EventRemainTime = Math.Max(0, (Season?.end_ts ?? 0) - Utils.GetNow());
        m_TxtEventCountdown.Text = "REFRESH".Localized() + Utils.FormatSeconds(m_EventRemainTime);
        m_TxtNoSeason.SetActive(Season is null);
        m_TxtNoSeason.Text = (GameEntry.Avatar.HasEventRequestFailed ? "Event.Unreachable" : "Event.Connecting").Localized();
    }
}
