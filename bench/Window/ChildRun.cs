using System.Diagnostics;

namespace Zorbel.Bench;

/// <summary>A program the budget runs and waits for, its output kept for when it fails.</summary>
public static class ChildRun
{
    /// <summary>Runs <paramref name="program"/> with <paramref name="args"/>; the moment it was started on the monotonic clock, or an exception naming its exit code and output.</summary>
    public static double Run(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        double started = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', start.ArgumentList)} exited with {process.ExitCode}:\n{output.Result}{errors.Result}");
        return started;
    }
}
