using System.Globalization;
using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;
using Zorbel.Engine;
using Zorbel.Game.Battle;

namespace Zorbel.Tools;

/// <summary>
/// "soak [stages] [cold]": the bot plays a fresh game headless for that many stages (100 unless told),
/// in this process, as <c>--headless --autoplay</c> does. At every stage shown it collects the
/// garbage in full and notes the managed heap, the live game objects, coroutines and tweens; at
/// the end it reads the save folder back in a second game and compares. It prints the table and
/// the verdicts: every error line other than the expected ones, the heap from stage 10 to the
/// last within 5 %, the live objects flat, the save consistent, and the logic frames per second.
/// Exit code 1 when a verdict fails.
/// </summary>
public static class Soak
{
    /// <summary>The error lines the ad service logs, by design, when it is asked to show an advertisement that has not loaded yet.</summary>
    static readonly string[] s_expectedErrors = ["Interstitial ad is not ready yet.", "App open ad is not ready yet."];

    const double MostHeapGrowth = 0.05;
    const int FirstMeasuredStage = 10;

    sealed record Sample(int Stage, int Frame, long Heap, int Objects, int Lasting, int Coroutines, int Tweens, int Resources);

    public static int Run(string[] args)
    {
        int stages = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
        // "cold" leaves every picture, sound and template to be loaded on its first use, as in a
        // player's first days; by default all are loaded before the first stage, so that what the
        // heap does from stage to stage is what the play itself keeps.
        bool cold = args.Contains("cold");
        string save = Path.Combine(Path.GetTempPath(), "zorbel-soak-" + Guid.NewGuid().ToString("N")[..8]);
        string stateFile = Path.Combine(save, "soak-state.json");
        Console.WriteLine($"soak: {stages} stages of autoplay, headless, {(cold ? "every item loaded on its first use" : "every item loaded before the first stage")}, save folder {save}");

        var errors = new Dictionary<string, int>();
        var warnings = new Dictionary<string, int>();
        int exceptions = 0;
        var samples = new List<Sample>();
        var game = AutoplayGame.Play(save, stages + 1, seed: 1,
            watch: line =>
            {
                if (line.Text.Contains("Exception", StringComparison.Ordinal)) exceptions++;
                var tally = line.Level switch { LogLevel.Error => errors, LogLevel.Warning => warnings, _ => null };
                if (tally is not null) tally[line.Text] = tally.GetValueOrDefault(line.Text) + 1;
            },
            onStage: (context, stage) =>
            {
                if (!cold && samples.Count == 0) LoadEverything(context);
                samples.Add(Measure(context, stage));
            },
            stateFile: stateFile);

        PrintSamples(samples);
        bool reached = samples.Count > 0 && samples[^1].Stage >= stages + 1;
        Console.WriteLine(reached
            ? $"soak: stage {stages + 1} shown after {game.Frames} frames."
            : $"soak: FAILED to reach stage {stages + 1}; the last shown was {(samples.Count > 0 ? samples[^1].Stage : 0)} after {game.Frames} frames.");
        Console.WriteLine($"soak: logic frames per second (the game and the bot, headless, the samples left out): {game.Frames / game.PlaySeconds:F0} ({game.Frames} frames in {game.PlaySeconds:F1} s)");

        bool errorsOk = Verdict("error lines", errors, s_expectedErrors);
        Verdict("warning lines", warnings, []);
        bool exceptionsOk = exceptions == 0;
        Console.WriteLine($"soak: lines that mention an exception: {exceptions}");
        bool heapOk = Flat(samples, "managed heap after a full collection (bytes)", s => s.Heap, MostHeapGrowth);
        Flat(samples, "game objects in all", s => s.Objects, double.PositiveInfinity);
        bool objectsOk = Flat(samples, "game objects beyond the stage's road and the two boards", s => s.Lasting, MostHeapGrowth);
        Flat(samples, "resources loaded", s => s.Resources, double.PositiveInfinity);
        Flat(samples, "running coroutines", s => s.Coroutines, double.PositiveInfinity);
        Flat(samples, "active tweens", s => s.Tweens, double.PositiveInfinity);
        bool saveOk = SaveMatches(save, stateFile);
        bool ok = reached && errorsOk && exceptionsOk && heapOk && objectsOk && saveOk;
        Console.WriteLine(ok ? "soak: all verdicts hold." : "soak: FAILED.");
        try { Directory.Delete(save, true); } catch (IOException) { }
        return ok ? 0 : 1;
    }

    /// <summary>A full collection, then the heap and the live objects; the stage's own objects (its road, both boards' units) are counted apart, since stages differ in them.</summary>
    static Sample Measure(EngineContext context, StageRecord stage)
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        int objects = EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Count;
        int own = 0;
        if (GameObject.Find("Road") is { } road)
            for (int i = 2; i < road.Transform.ChildCount; i++) own += Subtree(road.Transform.GetChild(i));
        foreach (var unit in EngineObject.FindObjectsOfType<Unit>(includeInactive: true)) own += Subtree(unit.Transform);
        return new Sample(stage.Stage, stage.FirstFrame, heap, objects, objects - own, context.RunningCoroutines, context.Tweens.ActiveCount, context.Resources.LoadedCount);
    }

    static void LoadEverything(EngineContext context)
    {
        foreach (var path in context.Resources.RegisteredPaths.ToList()) context.Resources.Load<object>(path);
    }

    static int Subtree(Transform root)
    {
        int count = 1;
        foreach (var child in root.Children) count += Subtree(child);
        return count;
    }

    static void PrintSamples(List<Sample> samples)
    {
        Console.WriteLine("| stage shown | frame | managed heap (MiB) | resources loaded | game objects | beyond the stage's own | coroutines | tweens |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var s in samples.Where(s => s.Stage is 1 or 2 or 5 || s.Stage % 10 == 0 || s == samples[^1]))
            Console.WriteLine($"| {s.Stage} | {s.Frame} | {s.Heap / 1048576.0:F1} | {s.Resources} | {s.Objects} | {s.Lasting} | {s.Coroutines} | {s.Tweens} |");
    }

    static bool Verdict(string what, Dictionary<string, int> lines, string[] expected)
    {
        bool ok = true;
        foreach (var (text, count) in lines.OrderByDescending(p => p.Value))
        {
            bool known = expected.Contains(text);
            ok &= known;
            Console.WriteLine($"soak: {what}: {count} x \"{text}\"{(known ? " (expected)" : "")}");
        }
        if (lines.Count == 0) Console.WriteLine($"soak: {what}: none");
        return ok;
    }

    /// <summary>From the first measured stage to the last sample, a figure grows by at most <paramref name="most"/>.</summary>
    static bool Flat(List<Sample> samples, string what, Func<Sample, long> figure, double most)
    {
        var from = samples.FirstOrDefault(s => s.Stage >= FirstMeasuredStage);
        if (from is null) return false;
        var last = samples[^1];
        var all = samples.Where(s => s.Stage >= FirstMeasuredStage).Select(figure).ToList();
        double growth = (figure(last) - figure(from)) / (double)Math.Max(1, figure(from));
        bool ok = growth <= most;
        Console.WriteLine($"soak: {what}: {figure(from)} at stage {from.Stage}, {figure(last)} at stage {last.Stage} ({growth:+0.0%;-0.0%}), from {all.Min()} to {all.Max()} in between{(double.IsPositiveInfinity(most) ? "" : ok ? ": flat" : ": GROWS")}");
        return ok;
    }

    /// <summary>A second game opens the save folder without the bot; what it loads must be what the first one ended with.</summary>
    static bool SaveMatches(string save, string stateFile)
    {
        using var ended = JsonDocument.Parse(File.ReadAllText(stateFile));
        string reopened = Path.Combine(save, "reopened.json");
        int exit = DesktopLauncher.Run(["--headless", "--frames", "120", "--save-dir", save, "--state", reopened], new GameBoot(), TextWriter.Null, TextWriter.Null, Environment.GetEnvironmentVariable);
        using var loaded = JsonDocument.Parse(File.ReadAllText(reopened));
        var mismatches = new List<string>();
        foreach (string key in new[] { "stage", "stageText", "gold", "units", "collected" })
        {
            string a = ended.RootElement.GetProperty(key).GetRawText().Replace(" ", "").Replace("\n", "").Replace("\r", "");
            string b = loaded.RootElement.GetProperty(key).GetRawText().Replace(" ", "").Replace("\n", "").Replace("\r", "");
            if (a != b) mismatches.Add($"{key}: {a} at the end, {b} read back");
        }
        bool ok = exit == 0 && mismatches.Count == 0;
        Console.WriteLine(ok
            ? $"soak: the save file read back by a second game holds the stage, shown stage, gold, board and collection the first one ended with."
            : $"soak: the save file does NOT match (exit {exit}): {string.Join("; ", mismatches)}");
        return ok;
    }
}
