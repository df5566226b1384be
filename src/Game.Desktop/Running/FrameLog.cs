using System.Globalization;
using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// The file of <c>--frame-log</c>: one line per frame, "frame logic-ms draw-ms end-s cpu-s",
/// separated by spaces with a dot for decimals, so that a script can reproduce a figure: the
/// last two are the frame's end on the monotonic clock and the processor time the process had
/// used by then, so that the wall and processor time of any span of frames is one subtraction.
/// Buffered; complete once disposed. A file that stops taking lines (a full disk) is said once
/// to the log given to <see cref="ReportFailuresTo"/>, and the frames go unlogged from there on.
/// Main thread only.
/// </summary>
public sealed class FrameLog : IDisposable
{
    readonly string _path;
    readonly StreamWriter _writer;
    char[] _line = new char[64];
    Log? _log;
    bool _failed;

    FrameLog(string path, StreamWriter writer)
    {
        _path = path;
        _writer = writer;
    }

    /// <summary>
    /// Creates or empties the file. Throws <see cref="InvalidDataException"/> when the path names
    /// something other than a regular file (a folder, a pipe, a device such as /dev/full), and
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be written.
    /// </summary>
    public static FrameLog Create(string path)
    {
        string full = Path.GetFullPath(path);
        if (RegularFile.Kind(full) == FileKind.Other) throw new InvalidDataException($"{full} is not a regular file");
        return new(full, new StreamWriter(full, append: false));
    }

    /// <summary>A frame log over a stream already open, such as a failing device's in tests; <paramref name="name"/> names it in the failure line.</summary>
    internal static FrameLog Over(string name, Stream stream) => new(name, new StreamWriter(stream));

    /// <summary>Where a failure to write is told, once.</summary>
    public void ReportFailuresTo(Log log) => _log = log;

    /// <summary>Formats into one buffer kept for the purpose, so that measuring makes no garbage of its own every frame.</summary>
    public void Write(FrameTiming timing, double endSeconds, double cpuSeconds)
    {
        if (_failed) return;
        int length;
        while (!_line.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{timing.Frame} {timing.LogicMs:0.000} {timing.DrawMs:0.000} {endSeconds:0.000000} {cpuSeconds:0.000000}", out length))
            _line = new char[_line.Length * 2];
        try { _writer.WriteLine(_line, 0, length); }
        catch (IOException ex) { Fail(ex); }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); }
        catch (IOException ex) { Fail(ex); }
    }

    void Fail(IOException ex)
    {
        if (_failed) return;
        _failed = true;
        _log?.Warning($"The frame log {_path} cannot be written any more ({ex.Message}); the frames from here on are not in it, and the game plays on.");
    }
}
