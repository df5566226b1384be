using Zorbel.Engine;
using Zorbel.Game.Services;
using Zorbel.StandIns;

namespace Zorbel.Game.Tests.Support;

/// <summary>
/// Drives the ads stand-in of a <see cref="GameWorld"/>: its mode, no delays, the countdown of
/// its house advertisements, and steps frames until something that happens on the stand-in's
/// thread has reached the game. Watching an advertisement to its end presses Escape on it.
/// </summary>
public static class AdsDriver
{
    const int PatienceFrames = 60 * 60;

    /// <summary>Sets the stand-in's mode with no delays and the given countdown; call before the ad service starts.</summary>
    public static AdsSettings UseAds(this GameWorld world, AdsMode mode, float countdownSeconds = 0f)
    {
        var settings = world.Ads.Settings;
        settings.Mode = mode;
        settings.InitDelay = TimeSpan.Zero;
        settings.LoadDelay = TimeSpan.Zero;
        settings.CountdownSeconds = countdownSeconds;
        return settings;
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds; fails the test when it does not within
    /// a minute of the app's time. The stand-ins answer by the app's time, so the bound is a number
    /// of frames, the same on a slow machine as on a fast one.
    /// </summary>
    public static void StepUntil(this GameWorld world, Func<bool> condition, string what)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames == PatienceFrames) throw new TimeoutException($"Waited in vain for {what}.");
            world.Step();
        }
    }

    /// <summary>Steps frames until the stand-in's thread has nothing due and the main thread has run what it queued.</summary>
    public static void Settle(this GameWorld world) => world.Settle(world.Ads.Thread);

    /// <summary>Steps frames until <paramref name="service"/> has nothing due and the main thread has run what it queued.</summary>
    public static void Settle(this GameWorld world, ServiceThread service)
    {
        for (int i = 0; i < 30; i++)
        {
            world.Step();
            if (!service.HasWorkDue && world.Context.MainThread.PendingCount == 0) return;
        }
        throw new TimeoutException("The service did not settle within 30 frames.");
    }

    /// <summary>Brings up the ad service and waits until every format the stand-in fills has loaded.</summary>
    public static ADMob StartAds(this GameWorld world)
    {
        var ads = ADMob.Instance;
        world.StepUntil(() => world.Log.Contains("Rewarded interstitial ad loaded with response : ") || world.Log.Contains("rewarded interstitial ad failed"), "the ads to load");
        world.Settle();
        return ads;
    }

    /// <summary>Closes the house advertisement on the screen with Escape, as a player would.</summary>
    public static void CloseAd(this GameWorld world)
    {
        world.Context.Input.QueueKeyDown(KeyCode.Escape);
        world.Step();
        world.Context.Input.QueueKeyUp(KeyCode.Escape);
        world.Settle();
    }

    /// <summary>The app goes to the background and returns, as the desktop reports a minimise and restore.</summary>
    public static void LeaveAndReturn(this GameWorld world)
    {
        world.Context.App.SetPaused(true);
        world.Step();
        world.Context.App.SetPaused(false);
        world.Step();
    }
}
