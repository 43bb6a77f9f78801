namespace Corvane;

public sealed partial class AdMgrComponent
{
    private const int ShowCooldownSeconds = 1;
    private const int LoadCooldownSeconds = 1;
    private const int SecondsBetweenLoads = 3;
    private const float LateRewardSeconds = 0.5f;
    private const float RefreshSeconds = 300;

    private RewardedVideoPos m_CurRewardedVideoPos;
    private bool m_WasReadyAtLastCheck;
    private bool m_IsShowingRewarded;
    private float m_CheckAdReadyTime;

    /// <summary>A rewarded video could not be displayed, so no closing event will follow.</summary>
    internal event Action? RewardedVideoFailed;

    /// <summary>The offer that waits for the outcome of its video.</summary>
    internal VideoOffer? Asker { get; set; }

    public bool IsRewardedVideoReady() => m_Rewarded.IsLoaded && Utils.GetNow() - m_Rewarded.LastShownTime >= ShowCooldownSeconds;

    /// <summary>Whether a video can be offered now, which is the same for every placement. If not, it may start a load.</summary>
    public bool CheckRewardedVideo(RewardedVideoPos videoPos = RewardedVideoPos.None)
    {
        if (Utils.IsVip()) return true;
        m_WasReadyAtLastCheck = IsRewardedVideoReady() && Service.IsReady(m_Rewarded.Id);
        if (!m_WasReadyAtLastCheck && Utils.GetNow() - m_Rewarded.LastLoadTime >= SecondsBetweenLoads) LoadRewardedVideo();
        return m_WasReadyAtLastCheck;
    }

    /// <summary>Shows the video that the last check found. A VIP gets the reward at once.</summary>
    public void ShowRewardedVideo(RewardedVideoPos videoPos)
    {
        if (Utils.IsVip())
        {
            Fire(new(AdEventId.OnRewardedVideoClose, videoPos));
        }
        else if (m_WasReadyAtLastCheck && !m_IsShowingRewarded)
        {
            (m_CurRewardedVideoPos, m_IsShowingRewarded, m_WasReadyAtLastCheck) = (videoPos, true, false);
            ShowFullScreen(m_Rewarded);
        }
        else
        {
            CheckRewardedVideo(videoPos);
        }
    }

    public void LoadRewardedVideo()
    {
        // A load forgets that the reward was earned, so none starts until the video has closed.
        if (!m_IsShowingRewarded) Load(m_Rewarded);
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !m_AdSdkInited) return;
        if (IsRewardedVideoReady()) RefreshAdStatus();
        else LoadRewardedVideo();
    }

    protected override void Update()
    {
        m_CheckAdReadyTime += Time.Delta;
        if (m_CheckAdReadyTime < RefreshSeconds || !m_AdSdkInited) return;
        m_CheckAdReadyTime = 0;
        RefreshAdStatus();
    }

    // A loaded ad can expire without the service saying so.
    private void RefreshAdStatus()
    {
        if (IsRewardedVideoReady() && !Service.IsReady(m_Rewarded.Id)) LoadRewardedVideo();
    }

    private void OnRewardedHidden()
    {
        if (m_Rewarded.IsEarned) DoOnRewardedVideoClosedEvent();
        else StartRoutine(After(LateRewardSeconds, DoOnRewardedVideoClosedEvent));
    }

    private void DoOnRewardedVideoClosedEvent()
    {
        MarkShown(m_Rewarded);
        Fire(new(AdEventId.OnRewardedVideoClose, m_CurRewardedVideoPos, m_Rewarded.IsEarned));
        (m_CurRewardedVideoPos, m_IsShowingRewarded) = (RewardedVideoPos.None, false);
        Log.Info($"AdMgrComponent.loadCd: {LoadCooldownSeconds} {m_Rewarded.Id}");
        StartRoutine(After(LoadCooldownSeconds, LoadRewardedVideo));
    }

    private void OnRewardedDisplayFailed()
    {
        (m_CurRewardedVideoPos, m_IsShowingRewarded) = (RewardedVideoPos.None, false);
        RewardedVideoFailed?.Invoke();
    }
}
