using System.Collections;

namespace Zorbel.Engine.Coroutines;

/// <summary>
/// Steps every running coroutine once per frame, after the updates. The first step of a new
/// coroutine runs at once, inside <see cref="Start"/>. A coroutine that throws, or whose wait-until
/// condition throws, is logged with its object's name and ends; the others go on.
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly EngineKernel _kernel;
    readonly List<Coroutine> _running = new();

    public CoroutineScheduler(EngineKernel kernel) => _kernel = kernel;

    public int Count => _running.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        if (!owner.GameObject.IsLive || owner.IsDestroyed)
        {
            _kernel.Log.Error($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive.");
            return null;
        }
        var co = new Coroutine(owner, routine) { StartFrame = _kernel.Clock.FrameCount };
        // Listed before its first step, so that a first step that stops it or hides its object finds it.
        _running.Add(co);
        Advance(co);
        // Added last, so removing it leaves the indices of a step in progress untouched.
        if (!co.IsRunning) _running.Remove(co);
        return co;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running) if (co.Owner == owner) co.Stop();
    }

    /// <summary>
    /// One frame: resume every coroutine whose wait is over. A coroutine started during this
    /// frame already ran its first step; its wait counts from the next frame on.
    /// </summary>
    public void Step()
    {
        int frame = _kernel.Clock.FrameCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsRunning || co.Owner.IsDestroyed) { co.Finish(); continue; }
            if (co.StartFrame == frame) continue;
            bool ready;
            try { ready = Ready(co, _kernel.Clock); }
            catch (Exception ex)
            {
                // A wait-until condition is game code too.
                Fail(co, ex);
                continue;
            }
            if (ready) Advance(co);
        }
        _running.RemoveAll(static c => !c.IsRunning);
    }

    static bool Ready(Coroutine co, GameClock clock)
    {
        switch (co.Kind)
        {
            case Coroutine.WaitKind.NextFrame: return true;
            case Coroutine.WaitKind.GameSeconds: return TimeTarget.IsReached(clock.Time, co.EndTime);
            case Coroutine.WaitKind.RealSeconds: return TimeTarget.IsReached(clock.UnscaledTime, co.EndTime);
            case Coroutine.WaitKind.Until:
                return co.Condition!();
            case Coroutine.WaitKind.Other:
                return co.Awaited is null || !co.Awaited.IsRunning;
            default: return true;
        }
    }

    /// <summary>Runs the routine up to its next yield and records what it waits for.</summary>
    void Advance(Coroutine co)
    {
        try
        {
            while (true)
            {
                if (!co.IsRunning) { co.Finish(); return; }
                var top = co.Stack.Peek();
                if (!top.MoveNext())
                {
                    co.Stack.Pop();
                    if (co.Stack.Count == 0) { co.Finish(); return; }
                    continue;
                }
                switch (top.Current)
                {
                    case null: co.Kind = Coroutine.WaitKind.NextFrame; return;
                    case WaitForSeconds w: co.Kind = Coroutine.WaitKind.GameSeconds; co.EndTime = _kernel.Clock.Time + w.Seconds; return;
                    case WaitForSecondsRealtime r: co.Kind = Coroutine.WaitKind.RealSeconds; co.EndTime = _kernel.Clock.UnscaledTime + r.Seconds; return;
                    case WaitUntil u:
                        if (u.Condition()) continue;
                        co.Kind = Coroutine.WaitKind.Until; co.Condition = u.Condition; return;
                    case IEnumerator nested: co.Stack.Push(nested); continue;
                    case Coroutine other: co.Kind = Coroutine.WaitKind.Other; co.Awaited = other; return;
                    default: co.Kind = Coroutine.WaitKind.NextFrame; return;
                }
            }
        }
        catch (Exception ex) { Fail(co, ex); }
    }

    void Fail(Coroutine co, Exception ex)
    {
        _kernel.Lifecycle.LogFailure(co.Owner, "coroutine", ex);
        co.Finish();
    }
}
