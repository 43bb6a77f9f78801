/*
 * Carries an ad event's placement and reward outcome; the reward counts as earned unless stated
 * otherwise.
 */
namespace Corvane;

public sealed class AdEventArgs(AdEventId id, RewardedVideoPos videoPos = RewardedVideoPos.None, bool shouldReward = true)
    : CommonGameEventArgs((int)id, 0)
{
    public RewardedVideoPos VideoPos => videoPos;

    public bool ShouldReward => shouldReward;
}
