using System.Collections.Concurrent;

namespace Zorbel.Engine;

/// <summary>
/// Actions posted from any thread (SDK callbacks) and run on the main thread early in the next
/// frame, in the order posted. An action that throws is logged; the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> _queue = new();
    readonly Log _log;

    internal MainThreadQueue(Log log) => _log = log;

    public void Enqueue(Action action) => _queue.Enqueue(action);

    public int PendingCount => _queue.Count;

    internal void RunQueued()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { _log.Error($"{ex.GetType().Name} in a main-thread action: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}
