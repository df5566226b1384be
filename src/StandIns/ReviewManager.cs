using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The stand-in for the in-app review SDK's manager. The request for review information
/// completes after a short delay on the stand-in's thread, and its answer comes on the main
/// thread (through the main-thread queue); the
/// review flow is an in-game rating dialog (<see cref="IStandInScreens"/>). Make it and use it on
/// the main thread.
/// </summary>
public sealed class ReviewManager
{
    static readonly ContextLocal<ReviewSettings> s_settings = new();
    static readonly ContextLocal<ServiceThread> s_thread = new();

    readonly ReviewSettings _settings = Settings;
    readonly MainThreadQueue _mainThread = EngineContext.Current.MainThread;
    readonly ServiceThread _thread = s_thread.GetOrCreate(static () => new ServiceThread("review service", EngineContext.Current));

    /// <summary>The stand-in's settings for the current context.</summary>
    public static ReviewSettings Settings => s_settings.GetOrCreate(static () => new ReviewSettings());

    /// <summary>Asks for review information; <paramref name="onComplete"/> runs on the main thread with the information, or the error, or neither. Throws in <see cref="ReviewMode.Throws"/>.</summary>
    public void RequestReviewFlow(Action<ReviewInfo?, ReviewError?> onComplete)
    {
        var mode = _settings.Mode;
        if (mode == ReviewMode.Throws) throw new InvalidOperationException("The review service is not available on this device.");
        var queue = _mainThread;
        _thread.Post(_settings.Delay, () => queue.Enqueue(() =>
        {
            switch (mode)
            {
                case ReviewMode.Error: onComplete(null, new ReviewError(-1, "The store could not be reached.")); break;
                case ReviewMode.Empty: onComplete(null, null); break;
                default: onComplete(new ReviewInfo(Guid.NewGuid().ToString("N")), null); break;
            }
        }));
    }

    /// <summary>Shows the rating dialog over the game; how the player answers is the store's business.</summary>
    public void LaunchReviewFlow(ReviewInfo info) => StandInScreens.Current.PresentRatingDialog(info);
}
