using System.Diagnostics;
using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// A platform stand-in's own thread, on which it completes requests and raises its events, as a
/// real service calls back on a thread of its own. A job falls due after its delay in the app's
/// real time; once a frame the main thread hands the jobs that are due to this thread and waits
/// until they have run (<see cref="Pump"/>), so a reply comes on the same frame in every run, and
/// a headless run, whose real time is its frame count, plays the same each time. Jobs run one at
/// a time in the order they fall due; the thread starts with the first job and ends after a
/// while without work, so an idle stand-in holds no thread.
/// </summary>
public sealed class ServiceThread
{
    static readonly TimeSpan IdleLifetime = TimeSpan.FromSeconds(2);

    /// <summary>How long a frame waits for the due jobs before it gives up on them for this frame.</summary>
    static readonly TimeSpan PumpPatience = TimeSpan.FromSeconds(5);

    readonly object _gate = new();
    readonly PriorityQueue<Action, (double Due, long Order)> _jobs = new();
    readonly Queue<Action> _released = new();
    readonly string _name;
    readonly EngineContext _context;
    readonly Log _log;
    double _now;
    long _order;
    bool _running;
    int _busy;

    /// <summary>Made on the main thread; the context's pump hands it its due jobs from the next frame on.</summary>
    public ServiceThread(string name, EngineContext context)
    {
        _name = name;
        _context = context;
        _log = context.Log;
        _now = context.Clock.UnscaledTime;
        ServicePump.Register(this);
    }

    /// <summary>Runs <paramref name="job"/> on the stand-in's thread once <paramref name="delay"/> of real time has passed; safe from any thread.</summary>
    public void Post(TimeSpan delay, Action job)
    {
        lock (_gate) _jobs.Enqueue(job, (_now + delay.TotalSeconds, _order++));
    }

    /// <summary>True while a job is due or running: what a frame's pump would still wait for.</summary>
    public bool HasWorkDue
    {
        get
        {
            lock (_gate) return _released.Count > 0 || _busy > 0 || (_jobs.TryPeek(out _, out var key) && key.Due <= _now);
        }
    }

    /// <summary>
    /// Main thread, once a frame, with the app's real time: hands every job due by then to the
    /// stand-in's thread and waits until they, and the due jobs they post, have run.
    /// </summary>
    public void Pump(double now)
    {
        long giveUp = Stopwatch.GetTimestamp() + (long)(PumpPatience.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            _now = Math.Max(_now, now);
            while (true)
            {
                while (_jobs.TryPeek(out _, out var key) && key.Due <= _now) _released.Enqueue(_jobs.Dequeue());
                if (_released.Count == 0 && _busy == 0) return;
                if (!_running)
                {
                    _running = true;
                    new Thread(Run) { IsBackground = true, Name = _name }.Start();
                }
                Monitor.PulseAll(_gate);
                long left = giveUp - Stopwatch.GetTimestamp();
                if (left <= 0)
                {
                    _log.Error($"The {_name} did not answer within {PumpPatience.TotalSeconds} s; the game goes on without waiting for it.");
                    return;
                }
                Monitor.Wait(_gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
        }
    }

    void Run()
    {
        // The callbacks log with Debug, as the game's code does; their lines belong to this context.
        _context.TakeDebugLinesOfThisThread();
        while (Next() is { } job)
        {
            try { job(); }
            catch (Exception ex) { _log.Error($"{ex.GetType().Name} in a callback of the {_name}: {ex.Message}\n{ex.StackTrace}"); }
            lock (_gate)
            {
                _busy--;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>The next job handed over, or null when none came for <see cref="IdleLifetime"/> (the thread then ends).</summary>
    Action? Next()
    {
        lock (_gate)
        {
            while (_released.Count == 0)
            {
                if (!Monitor.Wait(_gate, IdleLifetime) && _released.Count == 0)
                {
                    _running = false;
                    return null;
                }
            }
            _busy++;
            return _released.Dequeue();
        }
    }
}
