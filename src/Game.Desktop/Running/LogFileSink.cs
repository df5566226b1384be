using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// Writes every log line to a file, flushed line by line so that a crash loses nothing. The log
/// of the run before is kept beside it with the suffix ".previous". Safe from any thread; lines that come after closing are dropped.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    public const string FileName = "zorbel.log";
    readonly StreamWriter _writer;
    readonly object _gate = new();
    bool _closed;

    LogFileSink(StreamWriter writer) => _writer = writer;

    public static LogFileSink Open(string directory)
    {
        var path = Path.Combine(directory, FileName);
        if (File.Exists(path)) File.Move(path, path + ".previous", overwrite: true);
        return new LogFileSink(new StreamWriter(path, append: false) { AutoFlush = true });
    }

    public void Write(LogLine line)
    {
        lock (_gate)
            if (!_closed) _writer.WriteLine(LogFormat.Format(line));
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _writer.Dispose();
        }
    }
}
