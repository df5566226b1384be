using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// The console's share of the log. The log file keeps every line; the console shows warnings,
/// errors and the lines the session announces (its start and its end), or every line when
/// <c>--verbose</c> is given. Safe from any thread.
/// </summary>
public sealed class ConsoleLog(TextWriter console, bool verbose)
{
    readonly object _gate = new();

    /// <summary>The log sink.</summary>
    public void Write(LogLine line)
    {
        if (verbose || line.Level != LogLevel.Info) Print(line);
    }

    /// <summary>Shows a line that was just logged at info level even without <c>--verbose</c>.</summary>
    public void Announce(LogLine line)
    {
        if (!verbose) Print(line);
    }

    void Print(LogLine line)
    {
        lock (_gate) console.WriteLine(LogFormat.Format(line));
    }
}
