/*
 * Goes through the recipes whose path contains the filter, timing only the rendering of each, then
 * prints one line of measurements and writes the samples to a WAV file named after the path.
 */
using System.Diagnostics;
using Zorbel.Engine;
using Zorbel.Generators.Synth;
using Zorbel.Assets.Audio;

namespace Zorbel.Tools;

/// <summary>Renders every generated sound, reports its length, peak, edges and render time, and writes it as a WAV file.</summary>
public static class AudioReport
{
    public static void Run(string folder, string filter)
    {
        Directory.CreateDirectory(folder);
        var total = Stopwatch.StartNew();
        foreach (var recipe in GameAudio.Recipes.Where(s => s.Path.Contains(filter, StringComparison.Ordinal)))
        {
            var watch = Stopwatch.StartNew();
            var (path, buffer) = (recipe.Path, recipe.Render());
            watch.Stop();
            var s = buffer.Samples;
            // Summed in double to keep precision over many samples. Average throws on an empty
            // sequence, so a recipe must give at least one sample.
            double rms = Math.Sqrt(s.Select(v => (double)v * v).Average()); double dc = s.Average(v => (double)v);
            Console.WriteLine($"{path,-28} {buffer.Seconds,6:F2} s  peak {buffer.Peak():F3}  rms {rms:F3}  dc {dc:F4}  first {s[0]:F4} last {s[^1]:F4}  {watch.ElapsedMilliseconds,5} ms");
            File.WriteAllBytes(Path.Combine(folder, path.Replace('/', '_').Replace(' ', '_') + ".wav"), WavWriter.Encode(s, SampleBuffer.Rate));
        }
        // Unlike the times per sound, the total includes measuring, printing and writing files.
        Console.WriteLine($"total {total.ElapsedMilliseconds} ms");
    }
}
