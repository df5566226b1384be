using System.Globalization;
using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// The file of <c>--frame-log</c>: one line per frame, "frame logic-ms draw-ms end-s cpu-s",
/// separated by spaces with a dot for decimals, so that a script can reproduce a figure: the
/// last two are the frame's end on the monotonic clock and the processor time the process had
/// used by then, so that the wall and processor time of any span of frames is one subtraction.
/// Buffered; complete once disposed. Main thread only.
/// </summary>
public sealed class FrameLog : IDisposable
{
    readonly StreamWriter _writer;
    char[] _line = new char[64];

    FrameLog(StreamWriter writer) => _writer = writer;

    /// <summary>Creates or empties the file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be written.</summary>
    public static FrameLog Create(string path) => new(new StreamWriter(path, append: false));

    /// <summary>Formats into one buffer kept for the purpose, so that measuring makes no garbage of its own every frame.</summary>
    public void Write(FrameTiming timing, double endSeconds, double cpuSeconds)
    {
        int length;
        while (!_line.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{timing.Frame} {timing.LogicMs:0.000} {timing.DrawMs:0.000} {endSeconds:0.000000} {cpuSeconds:0.000000}", out length))
            _line = new char[_line.Length * 2];
        _writer.WriteLine(_line, 0, length);
    }

    public void Dispose() => _writer.Dispose();
}
