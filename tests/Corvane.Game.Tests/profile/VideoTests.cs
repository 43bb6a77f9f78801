/*
 * Plays rewarded and interstitial videos on the on-screen ad card and checks who gets paid, how
 * often, and what is counted. Watch notes each callback in m_Outcomes under the asker's name, so
 * one list shows both the result and its owner. Funnel reads the reported ad steps back from the
 * journal. The constructor starts the ad SDK, which a test that reboots must do again.
 */
namespace Corvane.Tests;

/// <summary>Rewarded videos with the stand-in's real card.</summary>
public class VideoTests : ProfileTest
{
    private readonly List<string> m_Outcomes = [];
    private readonly VideoOffer m_Gift = new(RewardedVideoPos.FreeGift);

    public VideoTests() => GameEntry.AdMgr.InitAdSdk();

    [Fact]
    public void AWatchedVideoPaysOnceThoughTheGameIsPausedAndEverythingRefreshes()
    {
        Assert.True(m_Gift.Offer());
        Watch(m_Gift, "gift");
        // A tap while the first video is showing is dropped: this asker is neither paid nor
        // declined.
        Watch(m_Gift, "second tap");
        GameEntry.GameMgr.PauseGame();
        RunSeconds(AdCard.Seconds - 1);
        // The card must run its time by itself: neither the pause nor killing all tweens may stop
        // it or pay early.
        Tween.KillAll();
        Assert.False(GameEntry.AdMgr.CheckRewardedVideo());
        Assert.Empty(m_Outcomes);

        RunSeconds(3);

        Assert.Equal(["gift paid"], m_Outcomes);
        // Each of the five steps is reported twice, first for the position and then in general,
        // which makes ten entries.
        Assert.Equal(Enumerable.Range(1, 5).SelectMany(step => new[] { $"video_ad_free_gift_{step}", $"video_ad_{step}" }), Funnel());
        Assert.Equal(1, Utils.GetTotalSetting(Const.TotalRewardedTimes));
        Assert.True(m_Gift.Offer());
    }

    [Fact]
    public void AVideoClosedEarlyEarnsNothingAndTheNextPaysOnlyItsOwnAsker()
    {
        Watch(m_Gift, "first");
        RunSeconds(2);
        Press<AdCard>("btn_close");
        RunSeconds(2);
        Watch(new(RewardedVideoPos.FreeGift), "second");
        RunSeconds(AdCard.Seconds + 1);

        // The first asker's callbacks must be gone by now, or the second video would pay it as
        // well.
        Assert.Equal(["first declined", "second paid"], m_Outcomes);
    }

    [Fact]
    public void AVipIsPaidAtOnceAndNotCounted()
    {
        Player.Vip = 1;
        Assert.True(m_Gift.Offer());
        Watch(m_Gift, "gift");
        Watch(m_Gift, "second tap");
        RunSeconds(0.1f);

        Assert.Equal(["gift paid"], m_Outcomes);
        Assert.Empty(Funnel());
        Assert.Empty(World.Current.Root.GetAll<AdCard>());
    }

    [Theory]
    [InlineData(0, "Main/icon_1", "Main/ico_tv")]
    [InlineData(1, "Main/icon_3", "Main/ico_vip")]
    public void AnOfferShowsItsButtonInTheRightLook(int vip, string face, string icon)
    {
        Player.Vip = vip;
        var button = World.Current.Root.AddChild(Kit.VideoButton("", () => { }).Hidden());
        m_Gift.Offer(button);
        Run(5);

        Assert.True(button.IsActive);
        Assert.Equal((Pictures.Load(face), Pictures.Load(icon)), (button.Get<Image>().Sprite, button["layout/Image"].Get<Image>().Sprite));
        // Two missing pictures could compare as equal, so a loading error for either one must fail
        // the test. The prefix fits both "icon_" and "ico_".
        Assert.DoesNotContain(Host.Errors, error => error.Contains("UISprites/Main/ico"));
    }

    [Fact]
    public void AnInterstitialAlwaysEndsInItsClosingEvent()
    {
        // The unit id must be set before the ad manager starts, hence the reboot, and the manager
        // is fetched after it.
        Reboot(host => host with { Settings = host.Settings with { InterstitialVideoId = "between-runs" } });
        var (ads, closes) = (GameEntry.AdMgr, 0);
        GameEntry.Event.Subscribe(AdEventId.OnInterstitialVideoClose, (_, _) => closes++);
        ads.InitAdSdk();
        ads.LoadInterstitialVideo();

        ads.ShowInterstitialVideo();
        RunSeconds(AdCard.Seconds + 0.1f);
        Assert.Equal((1, false), (closes, ads.IsInterstitialVideoReady()));

        // Nothing has been loaded since the first show. The closing event still comes, so that a
        // caller waiting for it can go on, but the total stays at 1.
        ads.ShowInterstitialVideo();
        RunSeconds(0.1f);
        Assert.Equal((2, 1), (closes, Utils.GetTotalSetting(Const.TotalInterstitialTimes)));
    }

    private void Watch(VideoOffer offer, string asker) =>
        offer.Watch(() => m_Outcomes.Add($"{asker} paid"), () => m_Outcomes.Add($"{asker} declined"));

    private IEnumerable<string> Funnel() =>
        Journal("counting").Select(line => (string)line["name"]!).Where(name => name.StartsWith("video_ad", StringComparison.Ordinal));
}
