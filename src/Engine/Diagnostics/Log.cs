namespace Zorbel.Engine;

/// <summary>
/// The engine log of one context. Keeps the most recent lines and the most recent error lines in
/// memory (for tests and the state report), and forwards each line to the sinks (console, log
/// file). Safe to write from any thread.
/// </summary>
public sealed class Log
{
    const int RecentCapacity = 2000;
    // A fault that repeats every frame must not grow the memory for as long as the game runs.
    const int ErrorCapacity = 1000;
    readonly Queue<LogLine> _recent = new();
    readonly Queue<LogLine> _errors = new();
    readonly List<Action<LogLine>> _sinks = new();
    readonly object _gate = new();
    readonly Func<int> _frame;
    int _errorCount;
    bool _closed;

    internal Log(Func<int> frame) => _frame = frame;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Adds a sink that receives every line from now on (on the writing thread).</summary>
    public void AddSink(Action<LogLine> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>
    /// From now on lines are kept in memory only and reach no sink: the context has ended, and a
    /// line a worker thread writes late must not reach the console after the log file has closed.
    /// </summary>
    internal void CloseSinks()
    {
        lock (_gate) _closed = true;
    }

    public IReadOnlyList<LogLine> Recent
    {
        get { lock (_gate) return _recent.ToList(); }
    }

    /// <summary>The most recent error lines, oldest first; <see cref="ErrorCount"/> tells how many there were in all.</summary>
    public IReadOnlyList<LogLine> Errors
    {
        get { lock (_gate) return _errors.ToList(); }
    }

    public int ErrorCount
    {
        get { lock (_gate) return _errorCount; }
    }

    /// <summary>True when any kept line contains the text.</summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        lock (_gate) return _recent.Any(l => (level is null || l.Level == level) && l.Text.Contains(text, StringComparison.Ordinal));
    }

    void Write(LogLevel level, string text)
    {
        var line = new LogLine(_frame(), level, text);
        Action<LogLine>[] sinks;
        lock (_gate)
        {
            _recent.Enqueue(line);
            if (_recent.Count > RecentCapacity) _recent.Dequeue();
            if (level == LogLevel.Error)
            {
                _errorCount++;
                _errors.Enqueue(line);
                if (_errors.Count > ErrorCapacity) _errors.Dequeue();
            }
            sinks = _closed ? [] : _sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink(line); }
            // A sink that cannot write (a full disk, a closed console) must not stop the game, and the log cannot report its own failure.
            catch (IOException) { }
        }
    }
}
