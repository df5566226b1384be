using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>How a log line reads on the console and in the log file.</summary>
public static class LogFormat
{
    public static string Format(LogLine line) =>
        $"[{line.Frame,6}] {(line.Level == LogLevel.Error ? "ERROR" : "INFO ")} {line.Text}";
}
