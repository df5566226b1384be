using System.Runtime.CompilerServices;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;

namespace Zorbel.Engine;

/// <summary>
/// One running engine: the kernel of its object model (clock, log, scenes, input, the lifecycle)
/// and the subsystems it makes on it and steps each frame: resources, physics, rendering, UI,
/// tweens, audio and the save store. The static accessors of game code (<see cref="Time"/>,
/// <see cref="Debug"/>, <see cref="Resources"/>, ...) route to the context made current on this
/// thread, so every test starts from a clean context of its own.
/// </summary>
public sealed class EngineContext : EngineKernel, IAudioContext, IPhysicsContext, IRenderingContext, ITweeningContext, IUiContext, IDisposable
{
    [ThreadStatic] static EngineContext? s_debugOfThread;

    // For lines written from threads of their own (platform callbacks), which have no current context.
    // Weak, so that a context nobody disposed (a test's) is still collected.
    static readonly ConditionalWeakTable<EngineContext, object> s_live = new();
    static EngineContext? s_running;

    EngineContext(EngineOptions options) : base(options)
    {
        Options = options;
        Resources = new ResourceRegistry(Log);
        Rendering = new RenderRegistry();
        Audio = new AudioSystem(() => Clock.FrameCount);
        MainThread = new MainThreadQueue(Log);
        Physics = new PhysicsWorld(Log, Lifecycle);
        Ui = new UiSystem(Screen, Input, Clock);
        Tweens = new TweenRunner(Clock, Log, Lifecycle);
        Store = new KeyValueStore(options.SaveDirectory, Log);
    }

    /// <summary>Creates a context and makes it current on this thread.</summary>
    public static EngineContext Create(EngineOptions? options = null)
    {
        var context = new EngineContext(options ?? new EngineOptions());
        context.MakeCurrent();
        s_live.Add(context, s_live);
        return context;
    }

    /// <summary>The context of this thread; game code runs on the main thread, where the host made its context current.</summary>
    public static new EngineContext Current => (EngineContext)EngineKernel.Current;

    /// <summary>
    /// The log for a line written on any thread: the current context's, else that of the context
    /// the thread works for (<see cref="TakeDebugLinesOfThisThread"/>), else that of the context
    /// whose frame ran last, else that of the only context there is; null when none of these is.
    /// </summary>
    internal static Log? LogForAnyThread
    {
        get
        {
            if (HasCurrent) return EngineKernel.Current.Log;
            if (s_debugOfThread is { } owner) return owner.Log;
            if (Volatile.Read(ref s_running) is { } running) return running.Log;
            EngineContext? only = null;
            foreach (var (context, _) in s_live)
            {
                if (only is not null) return null;
                only = context;
            }
            return only?.Log;
        }
    }

    /// <summary>
    /// Called on a worker thread of this context (a platform service's): what game code there
    /// writes with <see cref="Debug"/> goes to this context's log, whichever context runs frames.
    /// Nothing else of the context becomes reachable from the thread.
    /// </summary>
    public void TakeDebugLinesOfThisThread() => s_debugOfThread = this;

    public EngineOptions Options { get; }
    public ResourceRegistry Resources { get; }
    public RenderRegistry Rendering { get; }
    public AudioSystem Audio { get; }
    public MainThreadQueue MainThread { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public TweenRunner Tweens { get; }
    public KeyValueStore Store { get; }

    /// <summary>
    /// Runs one frame that lasted <paramref name="realSeconds"/>, in this order: clock, input,
    /// scene loads, main-thread actions, starts, pointer events, the keyboard and pad focus, trigger events, updates,
    /// coroutines, tweens, particles, late updates, audio, and last the destruction of everything
    /// destroyed during the frame.
    /// </summary>
    public void Tick(float realSeconds)
    {
        MakeCurrent();
        if (s_running != this) Volatile.Write(ref s_running, this);
        Clock.Advance(realSeconds);
        float dt = Clock.DeltaTime, realDt = Clock.UnscaledDeltaTime;
        Input.BeginFrame();
        Scenes.StepAsyncLoads();
        MainThread.RunQueued();
        Lifecycle.RunPendingStarts();
        Ui.ProcessPointer();
        Ui.ProcessFocus();
        Physics.Step();
        Lifecycle.RunUpdates();
        Coroutines.Step();
        Tweens.Step(dt, realDt);
        Rendering.SimulateParticles(dt);
        Lifecycle.RunLateUpdates();
        Audio.Step(realDt);
        Lifecycle.RunDueDestroys();
        Lifecycle.ProcessDestroyQueue();
        Input.EndFrame();
    }

    public void Dispose()
    {
        Log.CloseSinks();
        ClearCurrent();
        Interlocked.CompareExchange(ref s_running, null, this);
        s_live.Remove(this);
    }
}
