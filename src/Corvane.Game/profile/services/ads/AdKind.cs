/*
 * Tells ad units apart; LogAd puts the lowercased member name into its event names.
 */
namespace Corvane;

public enum AdKind
{
    Rewarded,
    Interstitial,
    Banner,
}
