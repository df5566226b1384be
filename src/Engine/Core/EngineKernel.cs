using Zorbel.Engine.Coroutines;

namespace Zorbel.Engine;

/// <summary>
/// What the object model of one running engine stands on: its clock, log, screen and input, the
/// lifecycle of its objects, their coroutines and scenes. The subsystems above it reach it through
/// <see cref="Current"/>, and each reaches its own system through an accessor of its folder, so
/// that only the context on top, which derives from this, names them all.
/// </summary>
public abstract class EngineKernel
{
    [ThreadStatic] static EngineKernel? s_current;

    private protected EngineKernel(EngineOptions options)
    {
        Clock = new GameClock();
        Log = new Log(() => Clock.FrameCount);
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneManager(this);
        App = new ApplicationServices(this);
        Input = new InputState();
    }

    /// <summary>The kernel of this thread's current context.</summary>
    public static EngineKernel Current => s_current ?? throw new InvalidOperationException("No engine context is current on this thread.");

    public static bool HasCurrent => s_current is not null;

    private protected void MakeCurrent() => s_current = this;

    private protected void ClearCurrent()
    {
        if (s_current == this) s_current = null;
    }

    public GameClock Clock { get; }
    public Log Log { get; }
    public ScreenInfo Screen { get; }
    public SceneManager Scenes { get; }
    public ApplicationServices App { get; }
    public InputState Input { get; }
    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }

    /// <summary>Number of coroutines running; for tests and diagnostics.</summary>
    public int RunningCoroutines => Coroutines.Count;
}
