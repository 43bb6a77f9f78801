namespace Corvane;

public static partial class Utils
{
    /// <summary>A VIP gets every video's reward without the video, and sees no other ads.</summary>
    public static bool IsVip() => GameEntry.Avatar is { IsLoaded: true, BaseInfo.Vip: > 0 };

    public static bool NeedsInterstitial() => WantsAds("interstitial_on", freeRuns: 1);

    public static bool NeedsBanner() => WantsAds("banner_on", freeRuns: 2);

    public static bool IsFirstTimeGame() => GetTotalSetting(Const.TotalPlayTimes) < 2;

    /// <summary>Gives a video button, and the icon at its "layout/Image", the video look or the VIP look.</summary>
    public static void UpdateVipAdBtn(Node button)
    {
        var (face, icon) = IsVip() ? ("icon_3", "ico_vip") : ("icon_1", "ico_tv");
        GameEntry.ResMgr.AsyncSetSprite(button.Get<Image>(), $"Assets/GameMain/UI/UISprites/Main/{face}.png", false);
        GameEntry.ResMgr.AsyncSetSprite(button["layout/Image"].Get<Image>(), $"Assets/GameMain/UI/UISprites/Main/{icon}.png", false);
    }

    // The server's switch is 1 for everybody, and 2 for those who have played a while without watching a rewarded video.
    private static bool WantsAds(string switchName, int freeRuns) => !IsVip() && GameEntry.Avatar.GetSrvConfig(switchName, 0) switch
    {
        1 => true,
        2 => GetTotalSetting(Const.TotalRewardedTimes) <= 0 && GetTotalSetting(Const.TotalPlayTimes) > freeRuns,
        _ => false,
    };
}
