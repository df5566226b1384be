using System.Globalization;
using System.Text.Json;

namespace Zorbel.Bench;

/// <summary>
/// "budget": every screen of the game (see <see cref="BudgetScreen"/>), run as the player's
/// executable in the window with --uncapped --fixed-step, against the plain probe, in turns in
/// one session: probe, screen, probe, next screen ..., for several rounds. Each run's frame log
/// gives the wall and processor time (the whole process, every thread) of its counted frames;
/// each screen's ratios are taken against the probe run just before it, and the table shows
/// the median of the rounds with their spread. Then a few warm starts to the first frame.
/// Options: --rounds N (3), --frames N counted (600), --only a,b (some screens),
/// --screenshots DIR (each screen's last frame of the first round), --starts N (5).
/// </summary>
public static class Budget
{
    const int ProbeWarmUp = 120;

    sealed record Pair(FrameSpan Game, FrameSpan Probe)
    {
        public double WallRatio => Game.WallMs / Probe.WallMs;
        public double CpuRatio => Game.CpuMs / Probe.CpuMs;
    }

    public static int Run(string[] args)
    {
        var options = BudgetOptions.Parse(args);
        var scenarios = Path.Combine(RepositoryRoot(), "bench", "scenarios");
        var screens = BudgetScreen.All.Where(s => options.Only is null || options.Only.Contains(s.Name)).ToList();
        var pairs = screens.ToDictionary(s => s.Name, _ => new List<Pair>());
        var work = Directory.CreateTempSubdirectory("zorbel-budget-");
        try
        {
            for (int round = 1; round <= options.Rounds; round++)
            {
                foreach (var screen in screens)
                {
                    var probe = RunProbe(work.FullName, options.Frames);
                    string? shot = round == 1 && options.Screenshots is { } folder ? Path.Combine(Path.GetFullPath(folder), screen.Name + ".png") : null;
                    var game = RunGame(work.FullName, scenarios, screen, options.Frames, shot);
                    pairs[screen.Name].Add(new Pair(game, probe));
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"round {round} {screen.Name}: wall {game.WallMs:0.00} / {probe.WallMs:0.00} ms, cpu {game.CpuMs:0.00} / {probe.CpuMs:0.00} ms, logic {game.LogicMs:0.00} ms"));
                }
            }
            Report(screens, pairs, options);
            ReportStarts(work.FullName, options.Starts);
            return 0;
        }
        finally
        {
            try { work.Delete(true); } catch (IOException) { }
        }
    }

    static FrameSpan RunProbe(string work, int frames)
    {
        var log = Path.Combine(work, "probe-frames.txt");
        var (program, first) = BenchCommand();
        ChildRun.Run(program, [.. first, "probe", (ProbeWarmUp + frames).ToString(CultureInfo.InvariantCulture), "--frame-log", log]);
        return FrameSpan.Read(log, ProbeWarmUp);
    }

    static FrameSpan RunGame(string work, string scenarios, BudgetScreen screen, int frames, string? screenshot)
    {
        var save = Directory.CreateDirectory(Path.Combine(work, "save-" + screen.Name + "-" + Guid.NewGuid().ToString("N")[..8])).FullName;
        File.Copy(Path.Combine(scenarios, "budget", "save.json"), Path.Combine(save, "save.json"));
        if (screen.Resources is { } resources) CopyFolder(Path.Combine(scenarios, resources), Path.Combine(save, "Resources"));
        var log = Path.Combine(save, "frames.txt");
        var state = Path.Combine(save, "state.json");
        var args = new List<string>
        {
            "--uncapped", "--fixed-step", "--consent", "given", "--ads", "nofill",
            "--frames", (screen.FirstCounted + frames).ToString(CultureInfo.InvariantCulture),
            "--input", Path.Combine(scenarios, "budget", screen.Input), "--save-dir", save, "--frame-log", log, "--state", state,
        };
        if (screenshot is not null) args.AddRange(["--screenshot", screenshot]);
        ChildRun.Run(GameProgram(), args);
        using (var json = JsonDocument.Parse(File.ReadAllText(state)))
        {
            var reached = json.RootElement.GetProperty("state").GetString();
            if (reached != screen.State) throw new InvalidOperationException($"The {screen.Name} screen ended in the state {reached}, not {screen.State}: the script no longer reaches it.");
        }
        var span = FrameSpan.Read(log, screen.FirstCounted);
        Directory.Delete(save, true);
        return span;
    }

    /// <summary>Fresh save folders, the content cache warm from the runs before: from starting the process to the end of its first frame.</summary>
    static void ReportStarts(string work, int starts)
    {
        if (starts == 0) return;
        var seconds = new List<double>();
        for (int i = 0; i < starts; i++)
        {
            var save = Directory.CreateDirectory(Path.Combine(work, "start-" + i)).FullName;
            var log = Path.Combine(save, "frames.txt");
            double started = ChildRun.Run(GameProgram(), ["--fixed-step", "--consent", "given", "--ads", "nofill", "--frames", "1", "--save-dir", save, "--frame-log", log]);
            var first = File.ReadAllLines(log)[0].Split(' ');
            seconds.Add(double.Parse(first[3], CultureInfo.InvariantCulture) - started);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"warm start to the end of the first frame: {Median(seconds):0.000} s ({seconds.Min():0.000}–{seconds.Max():0.000}), {starts} starts"));
    }

    static void Report(List<BudgetScreen> screens, Dictionary<string, List<Pair>> pairs, BudgetOptions options)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame budget: {options.Rounds} rounds of probe and screen in turns, {options.Frames} frames counted each; medians of the rounds (min–max); ms a frame"));
        Console.WriteLine("| screen | wall, game | wall, probe | wall, game ÷ probe | CPU, game | CPU, probe | CPU, game ÷ probe | logic (median frame, worst round) |");
        Console.WriteLine("|---|---:|---:|---|---:|---:|---|---:|");
        foreach (var screen in screens)
        {
            var list = pairs[screen.Name];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {screen.Name} | {Median(list.Select(p => p.Game.WallMs)):0.00} | {Median(list.Select(p => p.Probe.WallMs)):0.00} | {Spread(list.Select(p => p.WallRatio))} | {Median(list.Select(p => p.Game.CpuMs)):0.00} | {Median(list.Select(p => p.Probe.CpuMs)):0.00} | {Spread(list.Select(p => p.CpuRatio))} | {list.Max(p => p.Game.LogicMs):0.00} |"));
        }
    }

    static string Spread(IEnumerable<double> values)
    {
        var list = values.ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{Median(list):0.00} ({list.Min():0.00}–{list.Max():0.00})");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>The game built beside the bench (the bench references it).</summary>
    static string GameProgram() => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "ZorbelRush.exe" : "ZorbelRush");

    /// <summary>How to start this bench again: its own executable, or the runtime with its assembly.</summary>
    static (string Program, string[] First) BenchCommand()
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The bench cannot find its own executable.");
        return Path.GetFileNameWithoutExtension(self) == "dotnet" ? (self, [typeof(Budget).Assembly.Location]) : (self, []);
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ZorbelRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository (ZorbelRush.slnx) above " + AppContext.BaseDirectory);
    }
}
