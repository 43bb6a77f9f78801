namespace Corvane;

/// <summary>
/// The offer of a rewarded video at one placement, with the five steps of its funnel: considered, available, chosen,
/// started, rewarded. The outcome goes to the callbacks given to <see cref="Watch"/>, once, and to nobody else.
/// </summary>
public sealed class VideoOffer(RewardedVideoPos placement)
{
    private readonly string m_FunnelWord = placement switch
    {
        RewardedVideoPos.RefreshSkill => "refresh_skill",
        RewardedVideoPos.DoubleDrop => "double_drop",
        RewardedVideoPos.FreeGift => "free_gift",
        RewardedVideoPos.FuseItem => "fuse_item",
        RewardedVideoPos.DoubleLv => "double_lv",
        _ => placement.ToString().ToLowerInvariant(),
    };

    private Action? m_OnReward;
    private Action? m_OnDeclined;
    private Action? m_OnFailed;

    /// <summary>True from <see cref="Watch"/> until its outcome is delivered.</summary>
    public bool IsWatching => GameEntry.AdMgr.Asker == this;

    /// <summary>Counts the offer and says whether a video is ready for it.</summary>
    public bool Offer()
    {
        LogStep(1);
        if (!GameEntry.AdMgr.CheckRewardedVideo(placement)) return false;
        LogStep(2);
        return true;
    }

    /// <summary>The same, and shows the button, in its video or VIP look, exactly when a video is ready.</summary>
    public bool Offer(Node button)
    {
        var isReady = Offer();
        button.SetActive(isReady);
        if (isReady) Utils.UpdateVipAdBtn(button);
        return isReady;
    }

    /// <summary>Plays the video. While any offer waits for its outcome, a further press is ignored.</summary>
    /// <param name="onReward">The video was watched to its end, or the player is a VIP.</param>
    /// <param name="onDeclined">It was closed early or could not be shown; in the latter case it may run within this call.</param>
    /// <param name="onFailed">Takes the place of <paramref name="onDeclined"/> when it could not be shown.</param>
    public void Watch(Action onReward, Action? onDeclined = null, Action? onFailed = null)
    {
        var ads = GameEntry.AdMgr;
        if (ads.Asker is not null) return;

        LogStep(3);
        (ads.Asker, m_OnReward, m_OnDeclined, m_OnFailed) = (this, onReward, onDeclined, onFailed ?? onDeclined);
        GameEntry.Event.Subscribe(AdEventId.OnRewardedVideoShow, OnShow);
        GameEntry.Event.Subscribe(AdEventId.OnRewardedVideoClose, OnClose);
        ads.RewardedVideoFailed += OnFailed;

        if (ads.CheckRewardedVideo(placement)) ads.ShowRewardedVideo(placement);
        else OnFailed();
    }

    private void OnShow(object? sender, GameEventArgs e) => LogStep(4);

    private void OnClose(object? sender, GameEventArgs e)
    {
        if (e is not AdEventArgs close || close.VideoPos != placement) return;
        Finish(close.ShouldReward, close.ShouldReward ? m_OnReward : m_OnDeclined);
    }

    private void OnFailed() => Finish(isRewarded: false, m_OnFailed);

    private void Finish(bool isRewarded, Action? outcome)
    {
        (GameEntry.AdMgr.Asker, m_OnReward, m_OnDeclined, m_OnFailed) = (null, null, null, null);
        GameEntry.Event.Unsubscribe(AdEventId.OnRewardedVideoShow, OnShow);
        GameEntry.Event.Unsubscribe(AdEventId.OnRewardedVideoClose, OnClose);
        GameEntry.AdMgr.RewardedVideoFailed -= OnFailed;

        if (isRewarded) LogStep(5);
        outcome?.Invoke();
    }

    private void LogStep(int step)
    {
        GameEntry.AnaMgr.LogAdEvent($"video_ad_{m_FunnelWord}_{step}");
        GameEntry.AnaMgr.LogAdEvent($"video_ad_{step}");
    }
}
