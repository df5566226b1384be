using System.Diagnostics;
using Zorbel.Engine;

namespace Zorbel.Game.Platform;

/// <summary>
/// A platform stand-in's own thread, on which it completes requests and raises its events, as a
/// real service calls back on a thread of its own. Jobs run one at a time in the order they fall
/// due; the thread starts with the first job and ends after a while without work, so an idle
/// stand-in holds no thread.
/// </summary>
public sealed class ServiceThread
{
    static readonly TimeSpan IdleLifetime = TimeSpan.FromSeconds(2);

    readonly object _gate = new();
    readonly PriorityQueue<Action, (long Due, long Order)> _jobs = new();
    readonly Log _log;
    long _order;
    bool _running;
    int _busy;

    readonly string _name;

    public ServiceThread(string name, Log log)
    {
        _name = name;
        _log = log;
    }

    /// <summary>Runs <paramref name="job"/> on the stand-in's thread after <paramref name="delay"/>; safe from any thread.</summary>
    public void Post(TimeSpan delay, Action job)
    {
        long due = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            _jobs.Enqueue(job, (due, _order++));
            if (!_running)
            {
                _running = true;
                new Thread(Run) { IsBackground = true, Name = _name }.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>True when no job is waiting or running.</summary>
    public bool IsIdle
    {
        get { lock (_gate) return _jobs.Count == 0 && _busy == 0; }
    }

    /// <summary>Waits until no job is waiting or running; false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var end = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            while (_jobs.Count > 0 || _busy > 0)
            {
                long left = end - Stopwatch.GetTimestamp();
                if (left <= 0) return false;
                Monitor.Wait(_gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
            return true;
        }
    }

    void Run()
    {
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

    /// <summary>The next job once it falls due, or null when none came for <see cref="IdleLifetime"/> (the thread then ends).</summary>
    Action? Next()
    {
        lock (_gate)
        {
            while (true)
            {
                if (_jobs.Count == 0)
                {
                    if (!Monitor.Wait(_gate, IdleLifetime) && _jobs.Count == 0)
                    {
                        _running = false;
                        return null;
                    }
                    continue;
                }
                _jobs.TryPeek(out _, out var key);
                long wait = key.Due - Stopwatch.GetTimestamp();
                if (wait > 0)
                {
                    Monitor.Wait(_gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                    continue;
                }
                _busy++;
                return _jobs.Dequeue();
            }
        }
    }
}
