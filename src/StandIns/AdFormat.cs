/*
 * Names the advertisement kinds; AdsSdk.LoadFullScreen passes the value on to the FullScreenAd.
 */
namespace Zorbel.StandIns;

public enum AdFormat
{
    AppOpen,
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}
