using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// Once a frame, on the main thread, lets the stand-ins' threads run what has fallen due by the
/// app's real time (<see cref="ServiceThread.Pump"/>). One per context, on a hidden object that
/// outlives scene loads; it pumps while the app steps, so a service stands still while the app is
/// in the background, as a phone's would.
/// </summary>
public sealed class ServicePump : Behaviour, IUpdatable
{
    static readonly ContextLocal<ServicePump> s_pump = new();

    readonly List<ServiceThread> _threads = new();

    internal static void Register(ServiceThread thread) => s_pump.LiveOrBuild(Create)._threads.Add(thread);

    static ServicePump Create()
    {
        var go = new GameObject(nameof(ServicePump)) { HideFlags = HideFlags.HideAndDontSave };
        DontDestroyOnLoad(go);
        return go.AddComponent<ServicePump>();
    }

    public void Update()
    {
        double now = EngineContext.Current.Clock.UnscaledTime;
        foreach (var thread in _threads) thread.Pump(now);
    }
}
