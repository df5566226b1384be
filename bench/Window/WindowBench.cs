using System.Diagnostics;
using System.Globalization;
using Zorbel.Engine;
using Zorbel.Engine.Raylib;
using Zorbel.Generators.Caching;
using Zorbel.Assets;

namespace Zorbel.Bench;

/// <summary>
/// The game's frames in a real window, uncapped, with a fixed 1/60 s step so that every run
/// shows the same pictures: "window run [runners] [road objects]" is the run with its crowd,
/// "window stage N" is stage N a second after the tap that starts it, "window merge" the full
/// merge board, "window battle" a battle of 15 against 15 and "window musicbox" the music box
/// with seven characters dancing. Prints the median and mean
/// of logic, drawing and whole frame over the frames after the first two seconds; --frames N,
/// --screenshot FILE (the last frame) and --frame-log FILE as the game has them.
/// </summary>
public static class WindowBench
{
    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 120;

    public static int Run(string[] args)
    {
        var options = WindowBenchOptions.Parse(args);
        var saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-window-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(saveDirectory);
        try
        {
            using var context = EngineContext.Create(new EngineOptions { SaveDirectory = saveDirectory });
            context.Log.AddSink(line => { if (line.Level == LogLevel.Error) Console.Error.WriteLine(line.Text); });
            ContentCache.Use(new GeneratedCache(UserCacheFolder(), context.Log));
            using var host = RaylibHost.Open(context, new HostSettings { Uncapped = true });
            var step = Prepare(context, options);
            var timings = new List<FrameTiming>();
            for (int frame = 1; frame <= options.Frames && !host.CloseRequested; frame++)
            {
                host.BeginFrame();
                long logicStart = Stopwatch.GetTimestamp();
                step(frame);
                context.Tick(FrameTime);
                long drawStart = Stopwatch.GetTimestamp();
                host.EndFrame();
                long drawEnd = Stopwatch.GetTimestamp();
                timings.Add(new FrameTiming(frame, Stopwatch.GetElapsedTime(logicStart, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds));
            }
            if (options.ScreenshotFile is { } shot && !host.SaveScreenshot(Path.GetFullPath(shot))) Console.Error.WriteLine($"Could not write {shot}.");
            if (options.FrameLogFile is { } log)
                File.WriteAllLines(log, timings.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Frame} {t.LogicMs:0.000} {t.DrawMs:0.000}")));
            Report(options.Scene, timings.Skip(WarmUpFrames).ToList());
            return 0;
        }
        finally
        {
            try { Directory.Delete(saveDirectory, true); } catch (IOException) { }
        }
    }

    /// <summary>The game's own content cache, so a run after the game's first start paints nothing.</summary>
    static string UserCacheFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "ZorbelRush", "content");
    }

    static Action<int> Prepare(EngineContext context, WindowBenchOptions options)
    {
        if (options.Scene == "stage")
        {
            context.Store.SetInt("Stage", options.Count);
            RunScene.LoadGame(context);
            return frame => { if (frame == 60) RunScene.Tap(context); };
        }
        switch (options.Scene)
        {
            case "merge":
                BattleScene.Start(context, fight: false);
                return _ => { };
            case "battle":
                BattleScene.Start(context, fight: true);
                return _ => { };
            case "musicbox":
                MusicBoxScene.Open(context);
                return _ => { };
        }
        var (_, road) = RunScene.Start(context, options.Count, options.RoadObjects);
        return frame => RunScene.KeepTheRoadAhead(road, frame);
    }

    static void Report(string scene, List<FrameTiming> timings)
    {
        if (timings.Count == 0) return;
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        var logic = timings.Select(t => t.LogicMs).ToList();
        var draw = timings.Select(t => t.DrawMs).ToList();
        var whole = timings.Select(t => t.LogicMs + t.DrawMs).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene}: {timings.Count} frames; median logic {Median(logic):0.00} ms, draw {Median(draw):0.00} ms, frame {Median(whole):0.00} ms; mean frame {whole.Average():0.00} ms"));
    }
}
