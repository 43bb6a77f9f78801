namespace Corvane;

// A result that the server missed (no network, a refusal, too many requests) waits in the profile and goes with the next
// upload of its kind, and again once the server has answered a sign-in or a board, until the server answers that it took it.
public sealed partial class AvatarComponent
{
    private const int SecondsPerDay = 24 * 60 * 60;

    // The upload under way of each kind, with the waiting result that it carries.
    private (int SerialId, UnsentResult? Sent)? m_DailyUpload;
    private (int SerialId, UnsentResult Sent)? m_SeasonUpload;

    // The server refused the last upload of that kind for what it carries (a name, a season), and would refuse it again at
    // every refresh of the boards: what waits goes with the player's next upload of its kind, or after the next start.
    private bool m_IsDailyRefused, m_IsSeasonRefused;

    /// <summary>The day that the server's daily board counts, in whole days of UTC since 1970.</summary>
    private static int Today => Utils.GetNow() / SecondsPerDay;

    /// <summary>Sends each result that waits, unless an upload of its kind is under way, which carries it already.</summary>
    private void SendUnsent()
    {
        if (m_DailyUpload is null && !m_IsDailyRefused && BaseInfo.UnsentDailyOf(Today) is not null) UploadUserData(0, 0, 0);
        if (m_SeasonUpload is null && !m_IsSeasonRefused && BaseInfo.UnsentSeason is { } season)
        {
            UploadEventData(season.Chapter, season.Period, season.Seconds, season.Round);
        }
    }

    /// <summary>An upload has ended: with the server's code, or with none when it gave no usable answer.</summary>
    private void OnUploadEnded(int serialId, int? code)
    {
        if (m_DailyUpload is var (daily, sentDaily) && daily == serialId)
        {
            (m_DailyUpload, m_IsDailyRefused) = (null, IsRefusedForWhatItCarries(code));
            if (code == ResponseData.Success && sentDaily is not null) BaseInfo.ForgetDaily(sentDaily);
        }

        if (m_SeasonUpload is var (season, sentSeason) && season == serialId)
        {
            // A season that is over takes no more scores, and the score is never sent into another.
            (m_SeasonUpload, m_IsSeasonRefused) = (null, IsRefusedForWhatItCarries(code));
            if (code is ResponseData.Success or ResponseData.SeasonOver) BaseInfo.ForgetSeason(sentSeason);
        }
    }

    // No answer, too many requests, a device not signed in yet or a clock off or put back: the same upload is taken later.
    private static bool IsRefusedForWhatItCarries(int? code) => code is not
        (null or ResponseData.Success or ResponseData.UnknownPlayer or ResponseData.BadTimeStamp or ResponseData.Outdated);
}
