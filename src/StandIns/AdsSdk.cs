using System.Collections.Concurrent;
using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The stand-in for the ads SDK, one per engine context. It initialises and loads on its own
/// thread after the delays of its <see cref="Settings"/>, and raises every completion and event
/// there. A full-screen advertisement shows as a house advertisement over the game
/// (<see cref="IStandInScreens"/>), the banner as a strip at the bottom (<see cref="IStandInScreens"/>).
/// Get it on the main thread (<see cref="Current"/>); its loads may be started from any thread.
/// </summary>
public sealed class AdsSdk
{
    static readonly ContextLocal<AdsSdk> s_current = new();

    readonly MainThreadQueue _mainThread;
    readonly int _mainThreadId;
    readonly ConcurrentQueue<string> _requestedUnits = new();
    int _responses;
    volatile bool _isInitialised;

    AdsSdk(EngineContext context)
    {
        Log = context.Log;
        _mainThread = context.MainThread;
        _mainThreadId = Environment.CurrentManagedThreadId;
        Thread = new ServiceThread("ads service", context);
        AdsSettingsFile.Apply(context.Options.SaveDirectory, Settings, context.Log);
    }

    /// <summary>The stand-in of the current context, made on first use with its settings file read. Main thread only.</summary>
    public static AdsSdk Current => s_current.GetOrCreate(static () => new AdsSdk(EngineContext.Current));

    public AdsSettings Settings { get; } = new();
    public ServiceThread Thread { get; }

    /// <summary>Every unit identifier a load asked for, in order; for diagnostics and tests.</summary>
    public IReadOnlyCollection<string> RequestedUnits => _requestedUnits;

    internal Log Log { get; }

    /// <summary>Starts the service; <paramref name="onComplete"/> runs on the stand-in's thread after the init delay.</summary>
    public void Initialize(Action onComplete)
    {
        Thread.Post(Settings.InitDelay, () =>
        {
            _isInitialised = true;
            Log.Info("Ads service initialised (house advertisements).");
            onComplete();
        });
    }

    /// <summary>
    /// Loads a full-screen advertisement; <paramref name="onLoaded"/> gets it, or the error, on the
    /// stand-in's thread after the load delay. Safe from any thread.
    /// </summary>
    public void LoadFullScreen(AdFormat format, string unitId, AdRequest request, Action<FullScreenAd?, AdError?> onLoaded)
    {
        _requestedUnits.Enqueue(unitId);
        Thread.Post(Settings.LoadDelay, () =>
        {
            var error = LoadError(unitId);
            if (error is not null) onLoaded(null, error);
            else onLoaded(new FullScreenAd(this, format, NewResponse(unitId, request)), null);
        });
    }

    internal void LoadBanner(BannerAd banner, AdRequest request)
    {
        _requestedUnits.Enqueue(banner.UnitId);
        Thread.Post(Settings.LoadDelay, () =>
        {
            var error = LoadError(banner.UnitId);
            if (error is not null) banner.OnLoadFailed(error);
            else banner.OnLoaded(NewResponse(banner.UnitId, request));
        });
    }

    AdError? LoadError(string unitId)
    {
        if (!_isInitialised) return AdError.NotInitialised;
        if (string.IsNullOrWhiteSpace(unitId)) return AdError.InvalidUnit;
        return Settings.Mode == AdsMode.NoFill ? AdError.NoFill : null;
    }

    AdResponse NewResponse(string unitId, AdRequest request)
    {
        int n = Interlocked.Increment(ref _responses);
        string source = AdSampleUnits.IsSample(unitId) ? "house (test)" : "house";
        if (request.Keywords.Count > 0) source += ", keywords " + string.Join(" ", request.Keywords);
        return new AdResponse($"house-{n:D4}", unitId, source);
    }

    /// <summary>Runs <paramref name="action"/> on the main thread: at once when called there, else early in the next frame.</summary>
    internal void OnMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId) action();
        else _mainThread.Enqueue(action);
    }
}
