using System.Diagnostics;

namespace Zorbel.Desktop.Tests.Running;

public sealed class StopSignalTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-signal-tests", Guid.NewGuid().ToString("N"));
    readonly string _save;

    public StopSignalTests() => _save = Path.Combine(_root, "save");

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_ends_the_game_cleanly_with_its_log_closed_and_its_save_kept(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_save);
        File.WriteAllText(Path.Combine(_save, "consent.json"), "{ \"answer\": \"accepted\" }");
        using var process = StartGame();
        try
        {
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
        finally
        {
            // A game that missed the signal must not run on after the test.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// The game headless on the test's save folder. A job started in the background of a script
    /// inherits SIGINT ignored, and the game then rightly keeps ignoring it; env gives the game the
    /// default handling a terminal would. Its generated content goes to the test's folder, never
    /// to the user's cache.
    /// </summary>
    Process StartGame()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "ZorbelRush.dll");
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(_root, "cache");
        foreach (var arg in new[] { "--default-signal=INT,TERM", "dotnet", game, "--headless", "--ads", "nofill", "--save-dir", _save }) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
