/*
 * Holds the wording of the ad log as fixed sets, one for each full-screen format, so that code
 * shared by the formats can take a set as a parameter. ADMob hands Rewarded or
 * RewardedInterstitial to ShowForReward, whose reward handler fills RewardedLine in after the
 * game's action has run. The texts are passed by position and are all strings, so the compiler
 * can't notice two that are swapped.
 */
namespace Zorbel.Game.Services;

/// <summary>
/// The log lines of one full-screen format. <see cref="LoggingClosed"/> is null for the app-open
/// format, whose one set of close and failure handlers both logs and reloads.
/// </summary>
internal sealed record AdLogTexts(
    string LoadStart,
    string LoadFailed,
    string Loaded,
    string Paid,
    string Impression,
    string Clicked,
    string Opened,
    string? LoggingClosed,
    string ReloadClosed,
    string FailedToShow,
    string? RewardedLine = null)
{
    /// <summary>
    /// RewardedLine is left out and stays null. The reward handler formats it without a check, so
    /// this set must not go to ShowForReward: string.Format throws on a null format.
    /// </summary>
    public static readonly AdLogTexts AppOpen = new(
        "Loading the app open ad.",
        "app open ad failed to load an ad with error : ",
        "App open ad loaded with response : ",
        "App open ad paid {0} {1}.",
        "App open ad recorded an impression.",
        "App open ad was clicked.",
        "App open ad full screen content opened.",
        null,
        "App open ad full screen content closed.",
        "App open ad failed to open full screen content with error : ");

    /// <summary>
    /// The two close texts differ only in the capital of "Ad", which is what tells them apart in
    /// the log.
    /// </summary>
    public static readonly AdLogTexts Interstitial = new(
        "Loading the interstitial ad.",
        "interstitial ad failed to load an ad with error : ",
        "Interstitial ad loaded with response : ",
        "Interstitial ad paid {0} {1}.",
        "Interstitial ad recorded an impression.",
        "Interstitial ad was clicked.",
        "Interstitial ad full screen content opened.",
        "Interstitial ad full screen content closed.",
        "Interstitial Ad full screen content closed.",
        "Interstitial ad failed to open full screen content with error : ");

    /// <summary>
    /// In the last text {0} takes the reward's type and {1} its amount: "coins" and 5 end the line
    /// with "Type: coins, amount: 5."
    /// </summary>
    public static readonly AdLogTexts Rewarded = new(
        "Loading the rewarded ad.",
        "Rewarded ad failed to load an ad with error : ",
        "Rewarded ad loaded with response : ",
        "Rewarded ad paid {0} {1}.",
        "Rewarded ad recorded an impression.",
        "Rewarded ad was clicked.",
        "Rewarded ad full screen content opened.",
        "Rewarded ad full screen content closed.",
        "Rewarded Ad full screen content closed.",
        "Rewarded ad failed to open full screen content with error : ",
        "Rewarded ad rewarded the user. Type: {0}, amount: {1}.");

    /// <summary>
    /// Both close texts are the same here, so the wording doesn't show which of them was logged.
    /// </summary>
    public static readonly AdLogTexts RewardedInterstitial = new(
        "Loading the rewarded interstitial ad.",
        "rewarded interstitial ad failed to load an ad with error : ",
        "Rewarded interstitial ad loaded with response : ",
        "Rewarded interstitial ad paid {0} {1}.",
        "Rewarded interstitial ad recorded an impression.",
        "Rewarded interstitial ad was clicked.",
        "Rewarded interstitial ad full screen content opened.",
        "Rewarded interstitial ad full screen content closed.",
        "Rewarded interstitial ad full screen content closed.",
        "Rewarded interstitial ad failed to open full screen content with error : ",
        "Rewarded interstitial ad rewarded the user. Type: {0}, amount: {1}.");
}
