using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The stand-in for the analytics SDK. Its dependency check completes on the stand-in's own
/// thread once <see cref="AnalyticsSettings.Delay"/> of the app's real time has passed, with the
/// status the settings name, as the real service answers on a thread of its own; like every
/// stand-in thread it answers in the same frame in every run.
/// </summary>
public static class AnalyticsService
{
    static readonly ContextLocal<AnalyticsSettings> s_settings = new();
    static readonly ContextLocal<ServiceThread> s_thread = new();

    /// <summary>The stand-in's settings for the current context.</summary>
    public static AnalyticsSettings Settings => s_settings.GetOrCreate(static () => new AnalyticsSettings());

    /// <summary>
    /// Starts the check; the task completes on the stand-in's thread, and a continuation that
    /// runs synchronously runs there too. Call on the main thread (it reads the context's settings).
    /// </summary>
    public static Task<AnalyticsStatus> CheckDependenciesAsync()
    {
        var settings = Settings;
        var status = settings.Status;
        var answer = new TaskCompletionSource<AnalyticsStatus>();
        s_thread.GetOrCreate(static () => new ServiceThread("analytics service", EngineContext.Current))
            .Post(settings.Delay, () => answer.SetResult(status));
        return answer.Task;
    }
}
