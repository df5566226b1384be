using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorbel.Engine;

/// <summary>
/// Processor time the whole process has used so far, all threads, user and system. On Linux and
/// macOS one cheap system call (getrusage) with microseconds, so it can be read every frame;
/// elsewhere the runtime's own figure.
/// </summary>
public static class ProcessCpu
{
    const int RusageSelf = 0;

    /// <summary>User time and system time (seconds and microseconds each), then counters this does not read; sized past any platform's, so the call never writes beyond it.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    struct Rusage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetRusage(int who, out Rusage usage);

    public static double Seconds()
    {
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) && GetRusage(RusageSelf, out var usage) == 0)
            return usage.UserSeconds + usage.SystemSeconds + (usage.UserMicroseconds + usage.SystemMicroseconds) / 1e6;
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }
}
