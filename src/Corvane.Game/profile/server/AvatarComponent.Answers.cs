using System.Text;
using System.Text.Json;

namespace Corvane;

// Each handler reads the whole answer before it keeps any of it, so an unusable one changes nothing.
public sealed partial class AvatarComponent
{
    private const int MaxAnswerBytes = 512 * 1024;
    private const int LoggedAnswerLength = 300;
    private const int BindBonusGold = 3000;

    // Every later request is refused for the same reason, and the player needs to hear it only once a start.
    private bool m_HasToldOfClock;

    /// <summary>The sign-in's answer; null until it arrives, which it may never do.</summary>
    public NetUserData? NetInfo { get; private set; }

    public EventData? EventInfo { get; private set; }

    /// <summary>The last request for the season has ended without a usable answer.</summary>
    public bool HasEventRequestFailed { get; private set; }

    public RankNetData? EventRankInfo { get; private set; }

    public RankNetData? RanksInfo { get; private set; }

    public RankNetData? DailyRanksInfo { get; private set; }

    /// <summary>A switch of the sign-in's answer.</summary>
    public int GetSrvConfig(string key, int defaultVal) => NetInfo?.srv_config.GetValueOrDefault(key, defaultVal) ?? defaultVal;

    public bool IsSelfData(int id) => IsLoaded && id == BaseInfo.Id;

    private static ResponseData ReadEnvelope(byte[] bytes)
    {
        if (bytes.Length > MaxAnswerBytes) throw new JsonException($"It is {bytes.Length} bytes long.");
        var text = Encoding.UTF8.GetString(bytes);
        Log.Info($"OnWebRequestSuccess： {text.AsSpan(0, Math.Min(text.Length, LoggedAnswerLength))}");
        return RecordJson.Read<ResponseData>(text);
    }

    private static RankNetData ReadRanks(string data) => RankNetData.fromBaseData(RecordJson.Read<BaseRankNetData>(data));

    private static void FailBind()
    {
        Utils.HideLoading();
        ShowBindTip("BindFB.Error");
    }

    private static void ShowBindTip(string key) => Utils.ShowTipForm(GameEntry.Localization.GetString(key));

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var answer = (WebEventArgs)e;
        if (answer.UserData != this) return;
        if (answer.SerialId == m_GetEventInfoSerialId) HasEventRequestFailed = true;
        int? code = null;
        try
        {
            var response = ReadEnvelope(answer.Bytes);
            code = response.code;
            if (answer.SerialId == m_BindFBSerialId) OnBindAnswer(response);
            else if (response.code == ResponseData.Success) Dispatch(answer.SerialId, response.data);
            else OnRefused(answer.SerialId, response.code);
        }
        catch (JsonException cause)
        {
            code = null;
            Log.Warning($"An answer of the server was dropped: {cause.Message}");
            if (answer.SerialId == m_BindFBSerialId) FailBind();
            if (answer.SerialId == m_LoginSerialId) OnSignInFailed("an unusable answer");
        }
        finally
        {
            // Whatever the handling throws, the upload is over: otherwise what it carried would wait for the next one.
            OnUploadEnded(answer.SerialId, code);
        }
    }

    private void OnRefused(int serialId, int code)
    {
        if (code == ResponseData.BadTimeStamp) TellOfClock();
        if (serialId == m_LoginSerialId) OnSignInFailed($"refused with code {code}");
    }

    /// <summary>The server refuses a request whose time stamp is more than ten minutes off its own clock.</summary>
    private void TellOfClock()
    {
        if (!m_HasToldOfClock) ShowClockTip();
    }

    private void ShowClockTip()
    {
        m_HasToldOfClock = true;
        Utils.ShowTipForm("Server.ClockOff".Localized());
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        var failure = (WebEventArgs)e;
        if (failure.UserData != this) return;
        try
        {
            Log.Info($"A request to the server failed: {failure.Error}");
            if (failure.SerialId == m_GetEventInfoSerialId) HasEventRequestFailed = true;
            if (failure.SerialId == m_BindFBSerialId) FailBind();
            if (failure.SerialId == m_LoginSerialId) OnSignInFailed(failure.Error ?? "no answer");
        }
        finally
        {
            OnUploadEnded(failure.SerialId, null);
        }
    }

    private void Dispatch(int serialId, string data)
    {
        if (serialId == m_LoginSerialId) OnLoginAnswer(RecordJson.Read<NetUserData>(data));
        else if (serialId == m_GetRanksSerialId) RanksInfo = ReadRanks(data);
        else if (serialId == m_GetDailyRankSerialId) OnDailyRanks(ReadRanks(data));
        else if (serialId == m_GetEventInfoSerialId) OnEventInfo(data);
        else if (serialId == m_UploadEventScoreSerialId) OnScoreAnswer(data);
    }

    // A score that waited past its season's end is ranked in that season; the season under way stays the one that the
    // next run counts for.
    private void OnScoreAnswer(string data)
    {
        if (RecordJson.Read<EventData>(data).sid < EventInfo?.sid) return;
        OnEventAnswer(data, GameEventId.OnUpdateEvent);
    }

    // The server takes this device's requests again: what it missed goes once more.
    private void OnDailyRanks(RankNetData ranks)
    {
        DailyRanksInfo = ranks;
        SendUnsent();
    }

    private void OnEventInfo(string data)
    {
        OnEventAnswer(data, GameEventId.OnGetEvent);
        SendUnsent();
    }

    private void OnLoginAnswer(NetUserData user)
    {
        NetInfo = user;
        BaseInfo.Id = user.id;
        OnSignedIn();
        if (user.is_new)
        {
            GameEntry.AnaMgr.LogAfEvent(
                "af_complete_registration", new Dictionary<string, string> { ["af_registration_method"] = "Device" });
            GameEntry.AnaMgr.LogCloudEvent("on_register");
        }

        GameEntry.AnaMgr.LogAfEvent("af_login");
        GameEntry.AnaMgr.LogCloudEvent("on_login");
        SendUnsent();
        GetRanks();
        GetDailyRanks();
        GameEntry.Event.Fire(this, GameEventId.OnLoginSuccess, 0);
    }

    private void OnEventAnswer(string data, GameEventId announcement)
    {
        (EventInfo, EventRankInfo, HasEventRequestFailed) = (RecordJson.Read<EventData>(data), ReadRanks(data), false);
        GameEntry.Event.Fire(this, announcement, 0);
    }

    private void OnBindAnswer(ResponseData response)
    {
        switch (response.code)
        {
            case ResponseData.Success:
                OnBound(RecordJson.Read<NetUserData>(response.data));
                break;
            case ResponseData.AlreadyBound:
                Utils.HideLoading();
                GameEntry.Event.Fire(this, GameEventId.OnBindFBSuccess, 0);
                ShowBindTip("BindFB.Error2");
                break;
            case ResponseData.BadTimeStamp:
                // The player asked for this one and is waiting: the reason says more than the general failure.
                Utils.HideLoading();
                ShowClockTip();
                break;
            default:
                FailBind();
                break;
        }
    }

    private void OnBound(NetUserData user)
    {
        // An empty nickname would make the next start take the player for a new one.
        if (user.nickname.Length == 0 || user.fbid.Length == 0) throw new JsonException("It names no bound account.");

        Utils.HideLoading();
        NetInfo ??= user;
        (NetInfo.nickname, NetInfo.fbid, NetInfo.photourl) = (user.nickname, user.fbid, user.photourl);
        BaseInfo.Nickname = user.nickname;
        ShowBindTip("BindFB.Success");

        var bonus = (int)(GetWheelLevelBet() * BindBonusGold);
        GameEntry.Event.Fire(this, GameEventId.OnBindFBSuccess, 0);
        new RewardDefData([RewardData.Gold(bonus)]).Show();
        GameEntry.AnaMgr.LogCloudEvent(
            "fb_bind", ("fb_nickname", user.nickname), ("fbid", user.fbid), ("fb_photourl", user.photourl), ("gold_bonus", bonus));
    }
}
