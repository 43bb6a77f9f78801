namespace Corvane;

// A result that the server missed (no network, a refusal, too many requests) waits in the profile and goes with the next
// upload of its kind, and again once the server has answered a sign-in or a board, until the server answers that it took it.
public sealed partial class AvatarComponent
{
    private const int SecondsPerDay = 24 * 60 * 60;

    // The upload under way of each kind, with the waiting result that it carries.
    private (int SerialId, UnsentResult? Sent)? m_DailyUpload;
    private (int SerialId, UnsentResult Sent)? m_SeasonUpload;

    /// <summary>The day that the server's daily board counts, in whole days of UTC since 1970.</summary>
    private static int Today => Utils.GetNow() / SecondsPerDay;

    /// <summary>Sends each result that waits, unless an upload of its kind is under way, which carries it already.</summary>
    private void SendUnsent()
    {
        if (m_DailyUpload is null && BaseInfo.UnsentDailyOf(Today) is not null) UploadUserData(0, 0, 0);
        if (m_SeasonUpload is null && BaseInfo.UnsentSeason is { } season)
        {
            UploadEventData(season.Chapter, season.Period, season.Seconds, season.Round);
        }
    }

    /// <summary>An upload has ended: with the server's code, or with none when it gave no usable answer.</summary>
    private void OnUploadEnded(int serialId, int? code)
    {
        if (m_DailyUpload is var (daily, sentDaily) && daily == serialId)
        {
            m_DailyUpload = null;
            if (code == ResponseData.Success && sentDaily is not null) BaseInfo.ForgetDaily(sentDaily);
        }

        if (m_SeasonUpload is var (season, sentSeason) && season == serialId)
        {
            // A season that is over takes no more scores, and the score is never sent into another.
            m_SeasonUpload = null;
            if (code is ResponseData.Success or ResponseData.SeasonOver) BaseInfo.ForgetSeason(sentSeason);
        }
    }
}
