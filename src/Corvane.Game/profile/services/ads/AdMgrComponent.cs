/*
 * Keeps one ad unit per kind, asks the ad service to load and show them, and turns the service's
 * signals into game events, sound changes, counters and analytics. Showing is asynchronous:
 * ShowFullScreen silences the game, and a later Hidden or DisplayFailed signal reaches OnReported,
 * which restores the sound and announces the outcome. Awake must have created the units before a
 * signal arrives, since OnReported finds its unit by id. The rewarded video's checks, cooldowns
 * and reloads work on the same units and flags.
 */
using System.Collections;

namespace Corvane;

/// <summary>The only part of the game that talks to the ad service. Screens offer videos through <see cref="VideoOffer"/>.</summary>
public sealed partial class AdMgrComponent : Component, IFocusListener
{
    private const int MenuMusicId = 1001;
    private const int BattleMusicId = 1002;

    private AdUnit m_Rewarded = null!;
    private AdUnit m_Interstitial = null!;
    private AdUnit m_Banner = null!;
    /// <summary>
    /// Set once the service reports that it is initialized; until then neither regained focus nor
    /// the periodic refresh touches the rewarded video.
    /// </summary>
    private bool m_AdSdkInited;

    /// <summary>When the last rewarded video or interstitial closed, in seconds of network time.</summary>
    public int m_LastAdShownTime { get; private set; }

    private static IAdService Service => GameEntry.Outside.Ads;

    public void InitAdSdk() => Service.Initialize(GameEntry.Host.Settings.AdServiceKey, doNotSell: false, isAgeRestricted: false, () =>
    {
        m_AdSdkInited = true;
        LoadRewardedVideo();
    });

    public void LoadInterstitialVideo() => Load(m_Interstitial);

    public bool IsInterstitialVideoReady() => m_Interstitial.IsLoaded && Service.IsReady(m_Interstitial.Id);

    /// <summary>
    /// Ends in <see cref="AdEventId.OnInterstitialVideoClose"/> even if the ad cannot be shown, since the result screen waits for it.
    /// </summary>
    public void ShowInterstitialVideo() => ShowFullScreen(m_Interstitial);

    /// <summary>
    /// A banner that failed to load keeps IsLoaded false, so the next call tries again; once
    /// loaded, further calls do nothing.
    /// </summary>
    public void LoadBanner()
    {
        if (!m_Banner.IsLoaded) Load(m_Banner);
    }

    public void ShowBanner()
    {
        if (m_Banner.IsOn) Service.Show(AdKind.Banner, m_Banner.Id);
    }

    public void HideBanner()
    {
        if (m_Banner.IsOn) Service.HideBanner(m_Banner.Id);
    }

    protected override void Awake()
    {
        var settings = GameEntry.Host.Settings;
        m_Rewarded = new(AdKind.Rewarded, settings.RewardedVideoId);
        m_Interstitial = new(AdKind.Interstitial, settings.InterstitialVideoId);
        m_Banner = new(AdKind.Banner, settings.BannerId);
    }

    protected override void OnEnable() => Service.Reported += OnReported;

    protected override void OnDisable() => Service.Reported -= OnReported;

    /// <summary>
    /// The flags are cleared before the service is asked, so a signal raised during the call is not
    /// overwritten. LastLoadTime spaces out the loads that CheckRewardedVideo starts. A unit that
    /// is off is left untouched.
    /// </summary>
    private static void Load(AdUnit unit)
    {
        if (!unit.IsOn) return;
        Log.Info($"Ad unit {unit.Id}: loading");
        (unit.IsLoaded, unit.IsEarned, unit.LastLoadTime) = (false, false, Utils.GetNow());
        Service.Load(unit.Kind, unit.Id);
    }

    /// <summary>
    /// The mute is not saved, so the player's own setting survives for RestoreSound to read back.
    /// </summary>
    private static void ShowFullScreen(AdUnit unit)
    {
        GameEntry.Sound.StopMusic();
        GameEntry.Sound.Mute(SoundExtension.UISoundGroup, true, needsSave: false);
        Service.Show(unit.Kind, unit.Id);
    }

    private static void RestoreSound()
    {
        Utils.PlayMusic(GameEntry.UI.HasUIForm(UIFormId.MainForm) ? MenuMusicId : BattleMusicId);
        GameEntry.Sound.Mute(SoundExtension.UISoundGroup, GameEntry.Setting.GetBool(Constant.Setting.UISoundMuted), needsSave: true);
    }

    /// <summary>
    /// The rewarded video waits half a second this way for a reward signal that comes after Hidden,
    /// and one second before its next load.
    /// </summary>
    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    private void OnReported(string unitId, AdSignal signal, AdInfo? info)
    {
        if (Array.Find([m_Rewarded, m_Interstitial, m_Banner], unit => unit.Id == unitId) is not { } unit) return;
        Log.Info($"Ad unit {unitId}: {signal}");
        switch (signal)
        {
            case AdSignal.Loaded:
                unit.IsLoaded = true;
                if (unit == m_Rewarded) Fire(new(AdEventId.OnRewardedVideoFilled));
                break;
            // No retry starts here: a later CheckRewardedVideo or a regained focus loads the
            // rewarded video again.
            case AdSignal.LoadFailed when unit != m_Banner:
                (unit.IsLoaded, unit.IsEarned) = (false, false);
                break;
            case AdSignal.Displayed when unit != m_Banner:
                OnDisplayed(unit, info);
                break;
            case AdSignal.DisplayFailed when unit != m_Banner:
                OnDisplayFailed(unit);
                break;
            case AdSignal.RevenuePaid when info is not null:
                Log.Info(string.Join('|', info.Revenue, Service.CountryCode, info.Network, info.UnitId, info.Placement));
                LogAd(unit, info, "", ("ad_revenue", info.Revenue));
                break;
            // May come before or shortly after Hidden; the flag stays set until the next load or a
            // failure clears it.
            case AdSignal.RewardReceived:
                unit.IsEarned = true;
                break;
            case AdSignal.Hidden when unit != m_Banner:
                RestoreSound();
                if (unit == m_Rewarded) OnRewardedHidden();
                else OnInterstitialHidden();
                break;
        }
    }

    /// <summary>
    /// Counts the ad when it appears, not when it closes, and does so even without info, which only
    /// the logging needs.
    /// </summary>
    private void OnDisplayed(AdUnit unit, AdInfo? info)
    {
        var isRewarded = unit == m_Rewarded;
        Fire(isRewarded ? new(AdEventId.OnRewardedVideoShow, m_CurRewardedVideoPos) : new(AdEventId.OnInterstitialVideoShow));
        if (!isRewarded) GameEntry.AnaMgr.LogEvent("interstitial_4");
        Utils.IncDailySetting(isRewarded ? Const.DailyRewardedTimes : Const.DailyInterstitialTimes, 1);
        Utils.IncTotalSetting(isRewarded ? Const.TotalRewardedTimes : Const.TotalInterstitialTimes, 1);

        if (info is null) return;
        LogAd(unit, info, "_shown");
        GameEntry.Outside.Reporting.AdShown(unit.Kind, info.Network, info.UnitId);
    }

    /// <summary>
    /// The last shown time stays as it was, since nothing was seen. A rewarded video raises its
    /// failure event instead of a closing one, so no reward is announced.
    /// </summary>
    private void OnDisplayFailed(AdUnit unit)
    {
        (unit.IsLoaded, unit.IsEarned) = (false, false);
        RestoreSound();
        if (unit == m_Rewarded) OnRewardedDisplayFailed();
        else Fire(new(AdEventId.OnInterstitialVideoClose));
    }

    /// <summary>
    /// The time is stamped before the event fires, so a listener that reads m_LastAdShownTime finds
    /// this ad's closing.
    /// </summary>
    private void OnInterstitialHidden()
    {
        MarkShown(m_Interstitial);
        Fire(new(AdEventId.OnInterstitialVideoClose));
        GameEntry.AnaMgr.LogEvent("interstitial_5");
    }

    /// <summary>
    /// IsEarned is left alone because the rewarded closing event reads it right after this call.
    /// </summary>
    private void MarkShown(AdUnit unit)
    {
        m_LastAdShownTime = unit.LastShownTime = Utils.GetNow();
        unit.IsLoaded = false;
    }

    /// <summary>
    /// Kind and suffix form the event name: a displayed rewarded video logs "ad_rewarded_shown",
    /// its revenue "ad_rewarded". The leading fields go before the common ones.
    /// </summary>
    private void LogAd(AdUnit unit, AdInfo info, string suffix, params IEnumerable<(string, object)> leading)
    {
        (string, object)[] ad =
        [
            ("ad_country", Service.CountryCode),
            ("ad_network", info.Network),
            ("ad_unitid", info.UnitId),
            ("ad_placement", info.Placement),
            ("ad_creativeid", info.CreativeId),
            ("ad_pos", unit == m_Rewarded ? (int)m_CurRewardedVideoPos : 0),
        ];
        GameEntry.AnaMgr.LogCloudEvent($"ad_{unit.Kind}{suffix}".ToLowerInvariant(), leading.Concat(ad));
    }

    private void Fire(AdEventArgs e) => GameEntry.Event.Fire(this, e);
}
