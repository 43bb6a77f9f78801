/*
 * The kinds of counter share one integer store and are kept apart by their keys. A daily key holds
 * the date from GetToday, so its count starts again from 0 at midnight in the device's time zone,
 * without a reset.
 */
namespace Corvane;

// Counters in the settings store: for today, for ever, and for one season of an event. A missing one reads as 0.
public static partial class Utils
{
    public static int GetDailySetting(string settingname) => GameEntry.Setting.GetInt(DailyKey(settingname));

    public static void SetDailySetting(string settingname, int value) => GameEntry.Setting.SetInt(DailyKey(settingname), value);

    /// <summary>
    /// The key is built once, so the read and the write hit the same day even across midnight.
    /// </summary>
    public static void IncDailySetting(string settingname, int delta = 1) => IncTotalSetting(DailyKey(settingname), delta);

    public static int GetTotalSetting(string settingname) => GameEntry.Setting.GetInt(settingname);

    public static void IncTotalSetting(string settingname, int delta = 1) =>
        GameEntry.Setting.SetInt(settingname, GetTotalSetting(settingname) + delta);

    public static int GetEventSetting(int eid, int sid, string settingname) => GameEntry.Setting.GetInt(EventKey(eid, sid, settingname));

    public static void SetEventSetting(int eid, int sid, string settingname, int value) =>
        GameEntry.Setting.SetInt(EventKey(eid, sid, settingname), value);

    private static string DailyKey(string name) => $"daily:{GetToday()}:{name}";

    /// <summary>
    /// Event 7, season 2 and "wins" give "event:7:2:wins".
    /// </summary>
    private static string EventKey(int eid, int sid, string name) => $"event:{eid}:{sid}:{name}";
}
