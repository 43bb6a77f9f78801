namespace Corvane;

public enum AdEventId
{
    OnRewardedVideoShow = 10002,
    OnRewardedVideoClose,
    OnRewardedVideoFilled,
    OnInterstitialVideoShow,
    OnInterstitialVideoClose,
}
