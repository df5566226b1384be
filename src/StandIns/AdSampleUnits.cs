namespace Zorbel.StandIns;

/// <summary>
/// The stand-in's published sample ad units, one per format: they always fill with a test
/// advertisement and are what a game loads while it is being tested.
/// </summary>
public static class AdSampleUnits
{
    public const string AppOpen = "sample-unit/app-open";
    public const string Banner = "sample-unit/banner";
    public const string Interstitial = "sample-unit/interstitial";
    public const string Rewarded = "sample-unit/rewarded";
    public const string RewardedInterstitial = "sample-unit/rewarded-interstitial";

    public static bool IsSample(string unitId) => unitId.StartsWith("sample-unit/", StringComparison.Ordinal);
}
