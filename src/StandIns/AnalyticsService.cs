
using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The stand-in for the analytics SDK. Its dependency check completes on a worker thread after
/// <see cref="AnalyticsSettings.Delay"/> with the status the settings name, as the real service
/// answers on a thread of its own.
/// </summary>
public static class AnalyticsService
{
    static readonly ContextLocal<AnalyticsSettings> s_settings = new();

    /// <summary>The stand-in's settings for the current context.</summary>
    public static AnalyticsSettings Settings => s_settings.GetOrCreate(static () => new AnalyticsSettings());

    /// <summary>Starts the check; the task completes on a worker thread. Call on the main thread (it reads the context's settings).</summary>
    public static Task<AnalyticsStatus> CheckDependenciesAsync()
    {
        var settings = Settings;
        var status = settings.Status;
        var delay = settings.Delay;
        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            return status;
        });
    }
}
