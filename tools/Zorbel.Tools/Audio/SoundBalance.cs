using System.Globalization;
using Zorbel.Assets.Audio;
using Zorbel.Game.MusicBox;
using Zorbel.Generators.Synth;

namespace Zorbel.Tools;

/// <summary>
/// "sound-balance": the loudness of every generated sound by the kind it plays as (effects,
/// music, unit voices, music-box parts), measured the way the music box levels its parts (RMS
/// of the sounding 100 ms windows, deepest bass left out; a click shorter than a window by its
/// plain RMS), with each kind's median. The medians
/// are what the mix's per-kind gains are set from.
/// </summary>
public static class SoundBalance
{
    public static void Run()
    {
        var kinds = new SortedDictionary<string, List<double>>(StringComparer.Ordinal);
        foreach (var recipe in GameAudio.Recipes)
        {
            string kind = KindOf(recipe.Path);
            var samples = recipe.Render().Samples;
            double loudness = Db(LoudnessOf(samples)), peak = Db(BeatMix.Peak(samples));
            if (!kinds.TryGetValue(kind, out var list)) kinds[kind] = list = new List<double>();
            list.Add(loudness);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind,-10} {recipe.Path,-34} loudness {loudness,6:F1} dBFS  peak {peak,6:F1} dBFS  {samples.Length / (double)SampleBuffer.Rate,6:F2} s"));
        }
        foreach (var (kind, values) in kinds)
        {
            var sorted = values.Order().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind,-10} {sorted.Count,2} sounds: median {sorted[sorted.Count / 2],6:F1} dBFS, from {sorted[0]:F1} to {sorted[^1]:F1}"));
        }
    }

    /// <summary>A click is shorter than one measuring window: its loudness is its plain RMS.</summary>
    static float LoudnessOf(float[] samples) =>
        samples.Length >= SampleBuffer.Rate / 10 ? MusicBoxLayers.LoudnessOf(samples) : (float)Math.Sqrt(samples.Average(s => (double)s * s));

    static string KindOf(string path)
    {
        if (!path.StartsWith(AudioCatalog.Folder, StringComparison.Ordinal)) return "musicbox";
        string name = path[AudioCatalog.Folder.Length..];
        if (name.StartsWith("TTS/", StringComparison.Ordinal)) return "voices";
        // The coin counter plays on the music source but at the effects' volume.
        return AudioCatalog.Music.Contains(name) && name != AudioCatalog.CoinCounter ? "music" : "effects";
    }

    static double Db(float amplitude) => amplitude > 1e-6f ? 20 * Math.Log10(amplitude) : -120;
}
