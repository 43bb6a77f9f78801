/*
 * Photographs the ad card, the interstitial, the banner and the consent dialog. Configure fills in
 * the interstitial and banner ids before it hands the services to OwnServer, so the server is
 * built from the changed settings. Play clears each ad away before it calls up the next.
 */
namespace Corvane.Playtest;

/// <summary>What the stand-ins for outside services draw over the game.</summary>
public sealed class ServicesGallery : GalleryScript
{
    protected override HostServices Configure(HostServices services)
    {
        services = services with { Settings = services.Settings with { InterstitialVideoId = "interstitial", BannerId = "banner" } };
        return new OwnServer(services).Serve(services);
    }

    protected override void Play()
    {
        var ads = GameEntry.AdMgr;
        Host.RunUntil(() => ads.CheckRewardedVideo());
        ads.ShowRewardedVideo(RewardedVideoPos.FreeGift);
        Shot(nameof(AdCard), settleSeconds: 1.7f);
        // Together with the time the picture took, this outlasts the ad, so it is gone before the
        // next one is asked for.
        Host.RunSeconds(AdCard.Seconds);

        ads.LoadInterstitialVideo();
        ads.ShowInterstitialVideo();
        Shot($"{nameof(AdCard)}-interstitial");
        Host.RunSeconds(AdCard.Seconds);

        ads.LoadBanner();
        ads.ShowBanner();
        Shot("AdBanner");
        ads.HideBanner();

        GameEntry.SdkMgr.FBBind();
        // The dialog is photographed only after the web requests that FBBind sets off have ended.
        Host.RunUntil(() => !GameEntry.WebRequest.IsBusy);
        Shot(nameof(ConsentDialog));
    }
}
