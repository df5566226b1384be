using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// Writes every log line to a file, flushed line by line so that a crash loses nothing. The log
/// of the run before is kept beside it with the suffix ".previous". The file stops growing at
/// <see cref="MaxCharacters"/>, so a fault repeated every frame cannot fill the disk; the console
/// still gets every line. A file that cannot be written (a full disk, a failing device) stops
/// taking lines, said once through <see cref="Failed"/>, and the game plays on. Safe from any
/// thread; lines that come after closing are dropped.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    public const string FileName = "zorbel.log";
    public const long MaxCharacters = 16L * 1024 * 1024;
    readonly StreamWriter _writer;
    readonly long _maxCharacters;
    readonly object _gate = new();
    long _written;
    bool _closed;
    bool _failed;

    LogFileSink(StreamWriter writer, long maxCharacters)
    {
        _writer = writer;
        _maxCharacters = maxCharacters;
    }

    /// <summary>
    /// The log file in <paramref name="directory"/>, the one before kept as ".previous". Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be
    /// opened; a folder, a pipe or a device in its place is refused, never written to.
    /// </summary>
    public static LogFileSink Open(string directory, long maxCharacters = MaxCharacters)
    {
        var path = Path.Combine(directory, FileName);
        switch (RegularFile.Kind(path))
        {
            case FileKind.Other: throw new IOException($"{path} is not a regular file");
            case FileKind.Regular: File.Move(path, path + ".previous", overwrite: true); break;
        }
        return Over(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read), maxCharacters);
    }

    /// <summary>Gets the one line that says the file cannot be written any more, on the thread that met the failure, outside the sink's lock.</summary>
    public event Action<string>? Failed;

    /// <summary>A sink over a stream already open, such as a failing device's in tests.</summary>
    internal static LogFileSink Over(Stream stream, long maxCharacters = MaxCharacters) => new(new StreamWriter(stream) { AutoFlush = true }, maxCharacters);

    public void Write(LogLine line)
    {
        string? failure;
        lock (_gate)
        {
            if (_closed || _failed || _written > _maxCharacters) return;
            var text = LogFormat.Format(line);
            _written += text.Length + 1;
            failure = Guarded(() =>
            {
                if (_written <= _maxCharacters) _writer.WriteLine(text);
                else _writer.WriteLine("The log file reached its size limit; later lines go to the console only.");
            });
        }
        if (failure is not null) Failed?.Invoke(failure);
    }

    public void Dispose()
    {
        string? failure;
        lock (_gate)
        {
            if (_closed) return;
            _closed = true;
            failure = Guarded(_writer.Dispose);
        }
        if (failure is not null) Failed?.Invoke(failure);
    }

    /// <summary>Runs a write; the failure line the first time one fails, else null. Called under the lock.</summary>
    string? Guarded(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (IOException ex)
        {
            if (_failed) return null;
            _failed = true;
            return $"The log file cannot be written any more ({ex.Message}); later lines go to the console only.";
        }
    }
}
