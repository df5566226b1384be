using System.Diagnostics;

namespace Zorbel.Tools;

/// <summary>The game's executable (by default the one built beside this program) run in a window with its sound sent to a <see cref="PulseNullSink"/>.</summary>
public static class GameProcess
{
    public static int Run(PulseNullSink sink, string gameDll, IEnumerable<string> options, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { gameDll } };
        foreach (var option in options) start.ArgumentList.Add(option);
        sink.Direct(start.Environment);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        if (game.WaitForExit(timeout)) return game.ExitCode;
        game.Kill();
        game.WaitForExit();
        Console.Error.WriteLine($"sound-check: the game ran past {timeout.TotalSeconds:F0} s and was stopped.");
        return -1;
    }
}
