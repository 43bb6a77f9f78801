using System.Globalization;

namespace Corvane;

// The network time, and times as text.
public static partial class Utils
{
    /// <summary>Milliseconds since 1970.</summary>
    public static double GetNowWithMs() => (GameEntry.TimeMgr.Date - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Whole seconds since 1970.</summary>
    public static int GetNow() => (int)(GetNowWithMs() / 1000);

    public static double GetFloatNow() => Math.Round(GetNowWithMs() / 1000, 3);

    /// <summary>The date in the device's time zone, as "yyyyMMdd".</summary>
    public static string GetToday() => TimeZoneInfo
        .ConvertTimeFromUtc(UnixTimeStampToDateTime(GetNow()), GameEntry.Host.Clock.LocalTimeZone)
        .ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static DateTime UnixTimeStampToDateTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>In UTC.</summary>
    public static string FormatDate(double seconds) =>
        UnixTimeStampToDateTime(seconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A timer's text: "00:59", "01:01:01" or "25H 01M". One that has run out shows zero.</summary>
    public static string FormatSeconds(int seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds)) switch
    {
        { Days: > 0 } span => $"{(int)span.TotalHours:00}H {span.Minutes:00}M",
        { Hours: > 0 } span => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
        var span => $"{span.Minutes:00}:{span.Seconds:00}",
    };
}
