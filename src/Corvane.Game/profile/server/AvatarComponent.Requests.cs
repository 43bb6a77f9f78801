namespace Corvane;

// Nothing waits for an answer. Of each kind of request only the newest is remembered; only a failed sign-in and the results
// that the server has not taken are sent again.
public sealed partial class AvatarComponent
{
    private const string API_VER = "api/v1/";
    private const int NoRequest = -1;
    private const int FramesBetweenRankChecks = 600;
    private const double RankLifeSeconds = 60;

    private long TickCount;
    private double m_LastGetRankTime;
    private int m_LoginSerialId = NoRequest;
    private int m_GetRanksSerialId = NoRequest;
    private int m_GetDailyRankSerialId = NoRequest;
    private int m_GetEventInfoSerialId = NoRequest;
    private int m_UploadEventScoreSerialId = NoRequest;
    private int m_BindFBSerialId = NoRequest;

    public string BaseUrl =>
        AsFolder(GameEntry.Host.IsDebugBuild && Settings.DevServerUrl.Length > 0 ? Settings.DevServerUrl : Settings.ServerUrl);

    /// <summary>Unless it is set apart, the game server holds the pictures too.</summary>
    public string CdnUrl => Settings.CdnUrl.Length > 0 ? AsFolder(Settings.CdnUrl) : BaseUrl;

    private static BuildSettings Settings => GameEntry.Host.Settings;

    public void GetRanks() => m_GetRanksSerialId = Post("get_ranks", NewForm().Add("round", 1));

    public void GetDailyRanks() => m_GetDailyRankSerialId = Post("get_daily_ranks", NewForm().Add("round", 1));

    public void GetEventInfo() => m_GetEventInfoSerialId = Post("get_event_info", NewForm().Add("eid", EventData.EndlessId));

    /// <summary>Uploads the run's score, or the season's better one that the server has not taken yet.</summary>
    public void UploadEventData(int eid, int sid, int lastBestTime, int lastBestRound)
    {
        var best = BaseInfo.KeepSeason(new() { Period = sid, Chapter = eid, Round = lastBestRound, Seconds = lastBestTime });
        m_UploadEventScoreSerialId = Post("upload_event_score",
            NewForm().Add("eid", best.Chapter).Add("sid", best.Period).Add("bt", best.Seconds).Add("br", best.Round));
        m_SeasonUpload = (m_UploadEventScoreSerialId, best);
    }

    /// <summary>
    /// Uploads the player's progress with the run just ended, or with three zeros when there was none. The day's better
    /// result that the server has not taken yet goes in the run's place.
    /// </summary>
    public void UploadUserData(int lastDifficulty, int lastBestTime, int lastBestRound)
    {
        var today = Today;
        var last = lastDifficulty > 0
            ? BaseInfo.KeepDaily(new() { Period = today, Chapter = lastDifficulty, Round = lastBestRound, Seconds = lastBestTime })
            : BaseInfo.UnsentDailyOf(today);
        if (last is not null) (lastDifficulty, lastBestTime, lastBestRound) = (last.Chapter, last.Seconds, last.Round);

        var form = NewForm().Add("area", NativeUtility.GetSystemCountry()).Add("nick", BaseInfo.Nickname)
            .Add("lv", BaseInfo.Level).Add("exp", BaseInfo.Exp).Add("gold", BaseInfo.Gold)
            .Add("last_d", lastDifficulty).Add("last_b", lastBestTime).Add("last_r", lastBestRound);
        for (var chapter = 1; chapter <= Const.MaxChapter; chapter++)
        {
            form.Add($"bt_{chapter}", BaseInfo.GetBestTime(chapter)).Add($"br_{chapter}", BaseInfo.GetBestRound(chapter));
        }

        m_DailyUpload = (Post("upload_data", form), last);
    }

    /// <param name="clientInfo">The social login's client record, as JSON.</param>
    public int BindFB(string clientInfo) => m_BindFBSerialId = Post("bind_fb", NewForm().Add("cinfo", clientInfo));

    internal void UploadPicture(string path, byte[] jpeg) =>
        Post("upload_picture", NewForm().Add("path", path).Add("file", Convert.ToBase64String(jpeg)), CdnUrl);

    protected override void Update()
    {
        SignInWhenDue();
        if (++TickCount % FramesBetweenRankChecks != 0 || !IsLoaded || Utils.IsInsideGame()) return;
        if (Utils.GetFloatNow() - m_LastGetRankTime <= RankLifeSeconds) return;

        m_LastGetRankTime = Utils.GetFloatNow();
        GetRanks();
        GetDailyRanks();
    }

    private static string AsFolder(string url) => url.TrimEnd('/') + "/";

    private static RequestForm NewForm() => new(NativeUtility.GetDeviceId());

    private void Login()
    {
        Log.Info($"Login url: {BaseUrl}{API_VER}login");
        m_LoginSerialId = Post("login", NewForm());
    }

    private int Post(string name, RequestForm form, string? baseUrl = null)
    {
        var fields = form.FillFormWithKey(Settings.SigningKey, GameEntry.Host.Clock.GetUtcNow());
        return GameEntry.WebRequest.Post((baseUrl ?? BaseUrl) + API_VER + name, fields, this);
    }
}
