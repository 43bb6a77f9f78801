/*
 * Feeds scripted signals to the ad adapter and watches what the player gets. The constructor
 * reboots the game with ScriptedAds as the service and then initialises the adapter; tests report
 * signals, let time pass and read m_IsPaid, which Watch sets through its two callbacks.
 */
namespace Corvane.Tests;

/// <summary>The adapter against a service that is slow, late or failing.</summary>
public class AdAdapterTests : ProfileTest
{
    private readonly ScriptedAds m_Ads = new();
    /// <summary>
    /// Null until an offer has been settled, so a missing callback is not mistaken for a refusal.
    /// </summary>
    private bool? m_IsPaid;

    public AdAdapterTests()
    {
        Reboot(host => host with { Outside = local => local with { Ads = m_Ads } });
        GameEntry.AdMgr.InitAdSdk();
    }

    [Fact]
    public void ChecksAskAgainOnlyEveryThreeSecondsAndAPressWithoutAVideoIsDeclined()
    {
        var loads = m_Ads.Loads;
        RunSeconds(2);
        // Two seconds in, the press is declined at once without a new load. At 3.1 seconds the
        // pause is over and one check starts exactly one.
        Watch();
        Assert.Equal((false, loads), (m_IsPaid, m_Ads.Loads));

        RunSeconds(1.1f);
        Assert.False(GameEntry.AdMgr.CheckRewardedVideo());
        Assert.Equal(loads + 1, m_Ads.Loads);
    }

    [Theory]
    [InlineData(AdSignal.RewardReceived, AdSignal.Hidden)]
    [InlineData(AdSignal.Hidden, AdSignal.RewardReceived)]
    public void TheRewardCountsInEitherOrderEvenIfFocusReturnsBetween(AdSignal first, AdSignal second)
    {
        m_Ads.Report(AdSignal.Loaded);
        Watch();
        m_Ads.Report(first);
        // Regaining focus between the two signals must not settle the offer early as unpaid.
        GameEntry.AdMgr.OnApplicationFocus(true);
        RunSeconds(0.3f);
        m_Ads.Report(second);
        RunSeconds(0.5f);

        Assert.True(m_IsPaid);
    }

    [Fact]
    public void ADisplayFailureRestoresTheSoundAndReleasesTheScreen()
    {
        // The check for sound means nothing unless some is playing, so the game is first brought
        // past the story to the home screen.
        Host.Tap(Host.WaitFor<StoryForm>(UIFormId.StoryForm).Node["btn_skip"]);
        Host.EnterHome();
        m_Ads.Report(AdSignal.Loaded);
        Watch();
        RunSeconds(2);
        Assert.Equal((true, false), (GameEntry.Sound.IsMuted("UISound"), IsAnythingHeard()));

        m_Ads.Report(AdSignal.DisplayFailed);
        RunSeconds(2);

        Assert.Equal((false, true), (GameEntry.Sound.IsMuted("UISound"), IsAnythingHeard()));
        Assert.False(m_IsPaid);
    }

    private static bool IsAnythingHeard()
    {
        var mix = new float[AudioClip.SampleRate];
        World.Current.Mixer.Render(mix);
        return mix.Any(sample => sample != 0);
    }

    private void Watch() => new VideoOffer(RewardedVideoPos.Revive).Watch(() => m_IsPaid = true, () => m_IsPaid = false);
}
