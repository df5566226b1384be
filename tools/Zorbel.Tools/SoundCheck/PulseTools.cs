/*
 * Makes sure the sound tools can be run before a check needs them. Ready looks for them on the
 * PATH, and only as root with apt-get present does it install the packages and look again;
 * otherwise it prints what is missing and returns false.
 */
using System.Diagnostics;

namespace Zorbel.Tools;

/// <summary>pulseaudio and parec on the PATH, installed from Debian's packages when missing and this runs as root.</summary>
public static class PulseTools
{
    static readonly string[] Packages = ["pulseaudio", "pulseaudio-utils"];

    public static bool Ready()
    {
        if (Found()) return true;
        if (Environment.UserName != "root" || !OnPath("apt-get"))
        {
            Console.Error.WriteLine($"sound-check: pulseaudio and parec are needed: install {string.Join(" and ", Packages)}.");
            return false;
        }
        Console.WriteLine($"sound-check: installing {string.Join(" ", Packages)}");
        // A failed update skips the install.
        bool installed = Run("apt-get", "update") && Run("apt-get", ["install", "-y", "--no-install-recommends", .. Packages]);
        // A successful exit code alone is not enough: the tools must now be found on the PATH.
        if (installed && Found()) return true;
        Console.Error.WriteLine("sound-check: could not install pulseaudio.");
        return false;
    }

    static bool Found() => OnPath("pulseaudio") && OnPath("parec") && OnPath("pactl");

    /// <summary>
    /// Tests only that a file of that name exists, not that it can be executed.
    /// </summary>
    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Any(d => File.Exists(Path.Combine(d, tool)));

    static bool Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Keeps package setup from asking questions, which would hold up WaitForExit.
        start.Environment["DEBIAN_FRONTEND"] = "noninteractive";
        using var process = Process.Start(start);
        if (process is null) return false;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
