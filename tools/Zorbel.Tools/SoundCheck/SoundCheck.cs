using System.Globalization;
using System.Text;

namespace Zorbel.Tools;

/// <summary>
/// "sound-check [--out DIR] [--game ZorbelRush.dll]", or "sound-check --read DIR" for the
/// recordings a run left in DIR: the game's real output, recorded through a private PulseAudio null
/// sink. The bot plays in the window from a fresh save until the Ready screen shows stage 3;
/// then a scripted music box plays seven parts for six beats. For each it reports the samples at
/// full scale, the loudness of every second and the longest silence, and for the music box how
/// far each beat's onset falls from n × 4.8 s after the first. Exit code 1 when a sample clips,
/// a beat is missing or off by more than 15 ms, or stage 3 is not reached; 2 when it cannot
/// record. Needs a display (DISPLAY: run it under xvfb-run) and pulseaudio with parec, which it
/// installs from Debian's packages when it runs as root and they are missing.
/// </summary>
public static class SoundCheck
{
    const double BeatSeconds = 4.8;
    const int Beats = 6;
    const double BeatToleranceMs = 15;

    public static int Run(string[] args)
    {
        string? outFolder = null, read = null, game = Path.Combine(AppContext.BaseDirectory, "ZorbelRush.dll");
        for (int i = 0; i < args.Length; i += 2)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--out" when value is not null: outFolder = value; break;
                case "--read" when value is not null: read = value; break;
                case "--game" when value is not null && File.Exists(value): game = Path.GetFullPath(value); break;
                default:
                    Console.Error.WriteLine("usage: sound-check [--out DIR] [--game ZorbelRush.dll] | sound-check --read DIR");
                    return 2;
            }
        }
        if (read is not null) return Read(read);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("sound-check: no DISPLAY; run it under xvfb-run -a.");
            return 2;
        }
        if (!PulseTools.Ready()) return 2;
        string work = Directory.CreateTempSubdirectory("zorbel-sound-check-").FullName;
        outFolder = Directory.CreateDirectory(outFolder ?? Path.Combine(work, "out")).FullName;
        try
        {
            using var sink = PulseNullSink.Start(Path.Combine(work, "pulse"));
            var failures = new List<string>();

            string state = Path.Combine(outFolder, "stage3-state.json");
            var run = Record(sink, game, Path.Combine(outFolder, "stage3.raw"),
                ["--autoplay", "--frames", "30000", "--until-stage", "3", "--save-dir", Path.Combine(work, "save-run"),
                 "--state", state, "--screenshot", Path.Combine(outFolder, "stage3.png")], TimeSpan.FromMinutes(8), out int runExit);
            Console.WriteLine($"sound-check: the bot to stage 3 (exit {runExit})");
            failures.AddRange(Levels(run).Select(f => "stage 3 run: " + f));
            if (runExit != 0 || !ReachedStage3(state)) failures.Add("stage 3 run: stage 3 was not reached");

            string boxSave = Path.Combine(work, "save-box"), script = Path.Combine(work, "musicbox.input");
            MusicBoxSession.Prepare(boxSave, script);
            var box = Record(sink, game, Path.Combine(outFolder, "musicbox.raw"),
                ["--consent", "given", "--ads", "nofill", "--save-dir", boxSave, "--input", script,
                 "--frames", MusicBoxSession.Frames(Beats, BeatSeconds).ToString(CultureInfo.InvariantCulture),
                 "--screenshot", Path.Combine(outFolder, "musicbox.png")], TimeSpan.FromMinutes(3), out int boxExit);
            Console.WriteLine($"sound-check: the music box, seven parts, {Beats} beats (exit {boxExit})");
            failures.AddRange(Levels(box).Select(f => "music box: " + f));
            failures.AddRange(BeatReport(box).Select(f => "music box: " + f));
            if (boxExit != 0) failures.Add($"music box: the game exited with code {boxExit}");

            Console.WriteLine($"sound-check: recordings (raw s16le, {PulseNullSink.Channels} channels, {PulseNullSink.Rate} Hz) in {outFolder}");
            return Verdict(failures);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("sound-check: " + e.Message);
            return 2;
        }
        finally
        {
            // The games' logs stay with the recordings: they tell of sound-clock resets and limiting.
            foreach (var (save, log) in new[] { ("save-run", "stage3.log"), ("save-box", "musicbox.log") })
                if (File.Exists(Path.Combine(work, save, "zorbel.log"))) File.Copy(Path.Combine(work, save, "zorbel.log"), Path.Combine(outFolder, log), true);
            foreach (var save in new[] { "save-run", "save-box", "pulse" })
                try { Directory.Delete(Path.Combine(work, save), true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            if (!outFolder.StartsWith(work, StringComparison.Ordinal))
                try { Directory.Delete(work); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static int Read(string folder)
    {
        var failures = new List<string>();
        Console.WriteLine("sound-check: the bot to stage 3");
        failures.AddRange(Levels(Recording.ReadRaw(Path.Combine(folder, "stage3.raw"), PulseNullSink.Rate, PulseNullSink.Channels)));
        Console.WriteLine("sound-check: the music box");
        var box = Recording.ReadRaw(Path.Combine(folder, "musicbox.raw"), PulseNullSink.Rate, PulseNullSink.Channels);
        failures.AddRange(Levels(box));
        failures.AddRange(BeatReport(box));
        return Verdict(failures);
    }

    static int Verdict(List<string> failures)
    {
        foreach (var failure in failures) Console.WriteLine("sound-check: FAIL " + failure);
        Console.WriteLine(failures.Count == 0 ? "sound-check: all clean" : $"sound-check: {failures.Count} failed");
        return failures.Count == 0 ? 0 : 1;
    }

    static Recording Record(PulseNullSink sink, string game, string rawFile, string[] options, TimeSpan timeout, out int exit)
    {
        using var recorder = SinkRecorder.Start(sink, rawFile);
        exit = GameProcess.Run(sink, game, options, timeout);
        // What the device still holds when the game closes: a moment to drain.
        Thread.Sleep(300);
        return recorder.Stop();
    }

    /// <summary>Prints the level figures; returns what fails.</summary>
    static List<string> Levels(Recording r)
    {
        var (first, last) = RecordingFigures.SoundSpan(r);
        Console.WriteLine($"  recorded {r.Seconds:F1} s, sound from {first:F2} s to {last:F2} s");
        int clipped = RecordingFigures.Clipped(r);
        var perSecond = RecordingFigures.ClippedPerSecond(r);
        var bursts = perSecond.Select((n, s) => (n, s)).Where(x => x.n > 0).Select(x => $"{x.s} s: {x.n}");
        Console.WriteLine($"  clipped samples: {clipped}" + (clipped > 0 ? $" ({string.Join(", ", bursts)})" : ""));
        var loudness = RecordingFigures.LoudnessPerSecond(r);
        Console.WriteLine("  loudness of each second, dBFS RMS:");
        for (int row = 0; row < loudness.Length; row += 10)
            Console.WriteLine($"    {row,3} s: " + string.Join(" ", loudness.Skip(row).Take(10).Select(v => v.ToString("F1", CultureInfo.InvariantCulture).PadLeft(6))));
        var sounding = loudness.Where(v => v > RecordingFigures.SilenceDb).Order().ToArray();
        if (sounding.Length > 0)
            Console.WriteLine($"  seconds with sound: {sounding.Length}, median {sounding[sounding.Length / 2]:F1} dBFS, loudest {sounding[^1]:F1} dBFS");
        var (silenceAt, silence) = RecordingFigures.LongestSilence(r);
        Console.WriteLine($"  longest silence: {silence:F2} s, from {silenceAt:F2} s");
        var failures = new List<string>();
        if (clipped > 0) failures.Add($"{clipped} samples at full scale");
        if (first == 0 && last == 0) failures.Add("no sound was recorded");
        return failures;
    }

    static List<string> BeatReport(Recording r)
    {
        var (first, beats) = BeatOnsets.Find(r, BeatSeconds, Beats);
        var failures = new List<string>();
        if (first is null)
        {
            failures.Add("no beat onset was found");
            return failures;
        }
        var line = new StringBuilder($"  beat onsets: beat 0 at {first:F3} s;");
        foreach (var beat in beats)
        {
            line.Append(beat.OffMs is { } off ? $" {beat.Number}: {off:+0.0;-0.0} ms ({beat.Likeness:F2})" : $" {beat.Number}: missing ({beat.Likeness:F2})");
            if (beat.OffMs is null) failures.Add($"beat {beat.Number} was not found near {beat.Number} × {BeatSeconds} s");
            else if (Math.Abs(beat.OffMs.Value) > BeatToleranceMs) failures.Add($"beat {beat.Number} is {beat.OffMs:F1} ms off");
        }
        Console.WriteLine(line);
        return failures;
    }

    static bool ReachedStage3(string stateFile)
    {
        if (!File.Exists(stateFile)) return false;
        string text = File.ReadAllText(stateFile);
        return text.Contains("\"state\": \"Ready\"", StringComparison.Ordinal)
            && System.Text.RegularExpressions.Regex.IsMatch(text, "\"stageText\": ([3-9]|[1-9][0-9]+),");
    }
}
