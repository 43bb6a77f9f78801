/*
 * Numbers the ad events upwards from 10001, which AdEventArgs hands on as the event's id.
 */
namespace Corvane;

public enum AdEventId
{
    Start = 10001,
    OnRewardedVideoShow,
    OnRewardedVideoClose,
    OnRewardedVideoFilled,
    OnInterstitialVideoShow,
    OnInterstitialVideoClose,
}
