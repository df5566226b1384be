using System.Diagnostics;

namespace Zorbel.Desktop.Tests.Running;

public sealed class StopSignalTests : IDisposable
{
    readonly string _save = Path.Combine(Path.GetTempPath(), "zorbel-signal-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_save, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_ends_the_game_cleanly_with_its_log_closed_and_its_save_kept(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_save);
        File.WriteAllText(Path.Combine(_save, "consent.json"), "{ \"answer\": \"accepted\" }");
        var game = Path.Combine(AppContext.BaseDirectory, "ZorbelRush.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { game, "--headless", "--ads", "nofill", "--save-dir", _save }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var logFile = Path.Combine(_save, "zorbel.log");
        var watch = Stopwatch.StartNew();
        while (!ReadShared(logFile).Contains("Zorbel Rush starts headless", StringComparison.Ordinal))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the game did not start");
            Thread.Sleep(50);
        }
        // Headless frames run as fast as they can: by now the game is well past its loading screen.
        Thread.Sleep(500);

        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(process.WaitForExit(20_000), "the game did not end");

        Assert.Equal(0, process.ExitCode);
        var log = ReadShared(logFile);
        Assert.Contains("Stop signal received; the game ends after this frame.", log);
        Assert.Contains("Zorbel Rush ends after ", log);
        Assert.True(File.Exists(Path.Combine(_save, "consent.json")));
        Assert.Empty(Directory.GetFiles(_save, "*.tmp"));
    }

    static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
