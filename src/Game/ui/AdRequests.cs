using Zorbel.Engine;

namespace Zorbel.Game.UI;

/// <summary>
/// Where the screens ask for advertisements. Until the ad service is in the game, a rewarded
/// request finds nothing loaded (its reward never runs) and an interstitial request is skipped,
/// each with a log line, so every screen still has its way out without one.
/// </summary>
internal static class AdRequests
{
    /// <summary>Shows a rewarded advertisement when one is ready; <paramref name="reward"/> runs once, on the main thread, when it is earned.</summary>
    public static void ShowRewarded(Action reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Debug.Log("Rewarded advertisements are not available yet; the reward is not given.");
    }

    /// <summary>Shows an interstitial advertisement when one is ready.</summary>
    public static void ShowInterstitial() => Debug.Log("Interstitial advertisements are not available yet; none is shown.");
}
