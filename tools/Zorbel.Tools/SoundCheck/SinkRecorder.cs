/*
 * Runs parec as a child process and streams its standard output into a raw file from a background
 * task, which starts with the recorder. Stop ends the process, lets the copy finish and parses the
 * file into a Recording; Dispose alone ends it without reading anything back.
 */
using System.Diagnostics;

namespace Zorbel.Tools;

/// <summary>Records what plays into a <see cref="PulseNullSink"/> (its monitor source) with parec, as raw 16-bit stereo.</summary>
public sealed class SinkRecorder : IDisposable
{
    readonly Process _parec;
    readonly FileStream _file;
    readonly Task _copy;

    SinkRecorder(Process parec, FileStream file)
    {
        _parec = parec;
        _file = file;
        _copy = parec.StandardOutput.BaseStream.CopyToAsync(file);
    }

    public static SinkRecorder Start(PulseNullSink sink, string rawFile)
    {
        var start = new ProcessStartInfo("parec")
        {
            ArgumentList = { "-d", PulseNullSink.SinkName + ".monitor", "--format=s16le", $"--rate={PulseNullSink.Rate}", $"--channels={PulseNullSink.Channels}", "--raw", "--latency-msec=20" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Must precede Process.Start, since a child gets its environment at launch.
        sink.Direct(start.Environment);
        var parec = Process.Start(start) ?? throw new InvalidOperationException("parec did not start.");
        // Redirected stderr has to be drained, or parec could block on a full pipe; null data
        // marks the stream's end.
        parec.ErrorDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) Console.Error.WriteLine("parec: " + e.Data); };
        parec.BeginErrorReadLine();
        return new SinkRecorder(parec, File.Create(rawFile));
    }

    /// <summary>Stops recording and returns what was heard.</summary>
    public Recording Stop()
    {
        if (!_parec.HasExited) _parec.Kill();
        _parec.WaitForExit();
        // Parec's exit ends its output, so the copy completes with the bytes still in the pipe;
        // only then is the file closed and reread.
        _copy.Wait();
        _file.Flush();
        string path = _file.Name;
        _file.Dispose();
        return Recording.ReadRaw(path, PulseNullSink.Rate, PulseNullSink.Channels);
    }

    public void Dispose()
    {
        if (!_parec.HasExited) _parec.Kill();
        _parec.Dispose();
        _file.Dispose();
    }
}
