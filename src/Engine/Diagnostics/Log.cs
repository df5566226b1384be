namespace Zorbel.Engine;

/// <summary>
/// The engine log of one context. Keeps the most recent lines in memory (for tests and the
/// state report), every error line, and forwards each line to the sinks (console, log file).
/// Safe to write from any thread.
/// </summary>
public sealed class Log
{
    const int RecentCapacity = 2000;
    readonly Queue<LogLine> _recent = new();
    readonly List<LogLine> _errors = new();
    readonly List<Action<LogLine>> _sinks = new();
    readonly object _gate = new();
    readonly Func<int> _frame;

    internal Log(Func<int> frame) => _frame = frame;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Adds a sink that receives every line from now on (on the writing thread).</summary>
    public void AddSink(Action<LogLine> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public IReadOnlyList<LogLine> Recent
    {
        get { lock (_gate) return _recent.ToList(); }
    }

    public IReadOnlyList<LogLine> Errors
    {
        get { lock (_gate) return _errors.ToList(); }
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
            if (level == LogLevel.Error) _errors.Add(line);
            sinks = _sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink(line); }
            catch (IOException) { }
        }
    }
}
