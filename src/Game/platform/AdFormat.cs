/*
 * Decides in FullScreenAd whether closing can pay a reward and how much revenue is reported.
 */
namespace Zorbel.Game.Platform;

public enum AdFormat
{
    AppOpen,
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}
