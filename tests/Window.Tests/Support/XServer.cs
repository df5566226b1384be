using System.Diagnostics;

namespace Zorbel.Window.Tests.Support;

/// <summary>
/// A private X server without a screen (Xvfb) for the window tests, on a display number it
/// picks itself, so that nobody else's display or window is touched. Started on first use, so
/// that skipped tests start nothing.
/// </summary>
public sealed class XServer : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    readonly Lazy<(Process Process, string Display)> _server = new(Start);

    /// <summary>The DISPLAY value of the server, as ":N".</summary>
    public string Display => _server.Value.Display;

    static (Process, string) Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd: the server takes the first free display number and writes it on that descriptor.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception ex)
        {
            throw new InvalidOperationException($"Xvfb could not be started ({ex.Message}); .ci/run installs it (Debian package xvfb).", ex);
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { } number || !int.TryParse(number, out _))
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("Xvfb did not report its display number within 20 s.");
        }
        return (process, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!_server.IsValueCreated) return;
        var process = _server.Value.Process;
        try
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
