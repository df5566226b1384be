/*
 * Starts xdotool with the given arguments, waits for it to end and returns what it printed. A
 * program that cannot be started, a run over 30 s or a non-zero exit code ends in an exception, so
 * a test does not go on after a failed key press or click.
 */
using System.Diagnostics;

namespace Zorbel.Window.Tests.Support;

/// <summary>Runs xdotool on the test's own display: the keyboard and mouse of a person at the window.</summary>
internal static class Xdo
{
    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Set for the child process only; the test process keeps its own DISPLAY.
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception ex)
        {
            throw new InvalidOperationException($"xdotool could not be started ({ex.Message}); .ci/run installs it (Debian package xdotool).", ex);
        }
        using (process)
        {
            // Both pipes are drained while the tool runs. Left unread, a full pipe would block it
            // until the wait below times out.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(30_000))
            {
                process.Kill();
                throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within 30 s.");
            }
            if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result.Trim()}");
            return output.Result;
        }
    }
}
