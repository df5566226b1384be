using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>How a log line reads on the console and in the log file.</summary>
public static class LogFormat
{
    public static string Format(LogLine line) =>
        $"[{line.Frame,6}] {Tag(line.Level)} {line.Text}";

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN ",
        _ => "INFO ",
    };
}
