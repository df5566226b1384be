using Zorbel.Engine;
using Zorbel.Game.Saves;
using Zorbel.Game.Tables;
using Zorbel.StandIns;

namespace Zorbel.Game.Flow;

/// <summary>
/// The service hub on the object "@Managers": it owns the game flow, the tables, the collection
/// and the sound service for the life of the app, and every other part reaches them through its
/// static accessors. The first use of an accessor, or the hub's own start, initialises it in a
/// fixed order (frame cap, first-run flag, tables, game flow, collection); a content fault stops
/// that order at its step, logged, and the game flow then never runs.
/// The initialisation looks up the game scene's pieces, so behaviours of the game scene use the
/// accessors from their start on, never while the scene is still being built (awake, enable).
/// </summary>
public sealed class Managers : Behaviour, IUpdatable
{
    const string ObjectName = "@Managers";

    static readonly ContextLocal<Managers> s_instance = new();

    readonly GameManager _game = new();
    readonly DataManager _data = new();
    readonly CollectionManager _collection = new();
    readonly SoundManager _sound = new();
    bool _isFirst;
    int _count;
    bool _isRunning;
    string? _fault;
    volatile AnalyticsApp? _app;

    static Managers Instance
    {
        get
        {
            Init();
            return s_instance.Value!;
        }
    }

    public static GameManager Game => Instance._game;
    public static DataManager Data => Instance._data;
    public static CollectionManager Collection => Instance._collection;
    public static SoundManager Sound => Instance._sound;

    /// <summary>True until the player clears a stage for the first time; writing saves it at once.</summary>
    public static bool IsFirst
    {
        get => Instance._isFirst;
        set
        {
            Instance._isFirst = value;
            SavedKeys.IsFirst.Save(value);
        }
    }

    /// <summary>Beats of the music box since launch; never saved.</summary>
    public static int Count
    {
        get => Instance._count;
        set => Instance._count = value;
    }

    /// <summary>The step of the initialisation that met a content fault, or null while none did.</summary>
    public static string? StartupFault => Instance.Fault;

    /// <summary>The step a content fault stopped, read without creating the hub: null when the hub has not started or met no fault.</summary>
    public static string? FaultIfStarted => s_instance.Value?._fault;

    /// <summary>The analytics service's default app, once its dependency check answered "available".</summary>
    public AnalyticsApp? App => _app;

    /// <summary>The game flow of the current context once the hub has started, else null; creates nothing (for tools that watch the game from outside).</summary>
    public static GameManager? GameIfStarted => s_instance.Value?._game;

    /// <summary>The hub of the current context, if it exists yet; creates nothing.</summary>
    public static Managers? Existing => s_instance.Value;

    public GameManager GameFlow => _game;
    public CollectionManager CollectionRegistry => _collection;
    public string? Fault => _fault;

    protected override void Awake()
    {
        var log = EngineContext.Current.Log;
        AnalyticsService.CheckDependenciesAsync().ContinueWith(check => OnAnalyticsChecked(check.Result, log),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    protected override void Start() => Init();

    /// <summary>Only the hub in <c>s_instance</c> steps the game flow, so a stray second hub never doubles a frame's work.</summary>
    public void Update()
    {
        if (_isRunning && ReferenceEquals(s_instance.Value, this)) _game.OnUpdate();
    }

    /// <summary>Runs on the analytics service's thread: it only keeps the handle and writes log lines.</summary>
    void OnAnalyticsChecked(AnalyticsStatus status, Log log)
    {
        if (status == AnalyticsStatus.Available)
        {
            _app = AnalyticsApp.DefaultInstance;
            log.Info("Analytics is initialised.");
            return;
        }
        log.Error($"Could not resolve all analytics dependencies: {status}");
        log.Info("Analytics is not initialised.");
    }

    static void Init()
    {
        if (s_instance.Value is not null) return;
        Application.TargetFrameRate = 60;

        var go = GameObject.Find(ObjectName) ?? new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var hub = go.GetComponent<Managers>() ?? go.AddComponent<Managers>();
        s_instance.Value = hub;

        hub._isFirst = SavedKeys.IsFirst.Load();
        if (!hub.Runs("the data tables", hub._data.Init) || !hub.Runs("the game flow", hub._game.Init)) return;
        hub._collection.Init();
        hub._isRunning = true;
    }

    /// <summary>
    /// One step of the initialisation; false, with the fault notice up, when it meets a content
    /// fault, also one it did not foresee and broke on (an unset reference, say), so that the
    /// start never ends in a blank game without a word.
    /// </summary>
    bool Runs(string step, Func<bool> init)
    {
        try
        {
            if (init()) return true;
        }
        catch (Exception ex)
        {
            Debug.Log($"Where setting up {step} broke:\n{ex}");
            Debug.LogError($"Content fault while setting up {step}: {ex.GetType().Name}: {ex.Message}");
        }
        Stop(step);
        return false;
    }

    void Stop(string step)
    {
        _fault = step;
        var cause = EngineContext.Current.Log.Errors.LastOrDefault().Text ?? step;
        Debug.LogError($"The game cannot start: {step} could not be set up (see the error above).");
        FaultScreen.Show(cause);
    }
}
