/*
 * Renders the takes of every part once, then uses these same clips for three jobs: the worst case
 * on each beat, random mixes, and WAV files of chosen mixes. Parts are named by codes from 1,
 * which index the takes directly, while arrays built from them start at 0. Loudness limiting goes
 * through MixLevel, whose gain is applied here by multiplication.
 */
using Zorbel.Engine;
using Zorbel.Generators.Synth;
using Zorbel.Assets.Audio;
using Zorbel.Game.MusicBox;

namespace Zorbel.Tools;

/// <summary>
/// The music box's mixes, measured: each part's loudness and peak, the worst peak any seven
/// parts can reach together on an even and an odd beat (before and after the limiter), random
/// mixes of three, five and seven parts, and WAV files of chosen mixes for listening and plotting.
/// </summary>
public static class MixReport
{
    const int Parts = 19;

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // Indexed by part code, so entry 0 stays null and must not be read.
        var takes = new AudioClip[Parts + 1][];
        for (int code = 1; code <= Parts; code++)
        {
            var a = Clip(MusicBoxLayers.For(code));
            // A part that varies has two takes, the others one. Taking the beat modulo the number
            // of takes then alternates the former and repeats the latter.
            takes[code] = MusicBoxLayers.Varies(code) ? [a, Clip(MusicBoxLayers.For(code, 1))] : [a];
            foreach (var (take, i) in takes[code].Select((t, i) => (t, i)))
                Console.WriteLine($"part {code,2} take {i}: loudness {Db(MusicBoxLayers.LoudnessOf(take.Samples)),6:F1} dBFS  rms {Db(Rms(take.Samples)),6:F1} dBFS  peak {BeatMix.Peak(take.Samples):F3}");
        }
        for (int beat = 0; beat < 2; beat++)
        {
            var clips = Enumerable.Range(1, Parts).Select(c => takes[c][beat % takes[c].Length]).ToArray();
            var (peak, worst) = WorstSeven(clips);
            var level = new MixLevel();
            // WorstSeven returns codes from 1, the clips array starts at 0.
            var mix = worst.Select(c => clips[c - 1]).ToList();
            float gain = level.GainFor(mix, (float)MusicBoxLayers.Seconds);
            Console.WriteLine($"{(beat == 0 ? "even" : "odd")} beat: worst seven {string.Join(",", worst)} peak {peak:F3}, limiter gain {gain:F3}, peak after {peak * gain:F3}");
        }
        // The fixed seed makes runs draw the same mixes, so their figures can be compared after a
        // change to the sounds.
        var rng = new Random(7);
        foreach (int size in new[] { 3, 5, 7 })
        {
            var peaks = new List<float>();
            var gains = new List<float>();
            var level = new MixLevel();
            for (int n = 0; n < 200; n++)
            {
                // Shuffling all codes and taking the first few gives a mix without a repeated
                // part.
                var codes = Enumerable.Range(1, Parts).OrderBy(_ => rng.Next()).Take(size).ToList();
                var mix = codes.Select(c => takes[c][0]).ToList();
                float peak = level.PeakOf(mix, (float)MusicBoxLayers.Seconds);
                gains.Add(level.GainFor(mix, (float)MusicBoxLayers.Seconds));
                // The gain just added belongs to this mix, so this is its peak after limiting.
                peaks.Add(peak * gains[^1]);
            }
            // The lowest gain is the strongest reduction, so its decibel value is the largest cut,
            // printed as a negative number or 0.
            Console.WriteLine($"{size} parts, 200 random mixes: highest peak after the limiter {peaks.Max():F3}, lowest {peaks.Min():F3}; " +
                $"{gains.Count(g => g < 1f)} turned down, by {Db(gains.Min()):F1} dB at most");
        }
        Write(folder, "mix3", takes, [4, 9, 1]);
        Write(folder, "mix5", takes, [4, 6, 9, 1, 3]);
        Write(folder, "mix7", takes, [4, 6, 8, 10, 1, 2, 14]);
        Write(folder, "mix6", takes, [18, 7, 9, 1, 2, 3]);
    }

    /// <summary>Per sample, the seven largest values of one sign are the worst any seven parts can add to: the exact worst peak.</summary>
    static (float Peak, int[] Codes) WorstSeven(AudioClip[] clips)
    {
        // Runs to the end of the longest clip; a shorter one counts as silence after its own end.
        int length = clips.Max(c => c.Samples.Length);
        float worst = 0f;
        int[] codes = [];
        var values = new (float V, int Code)[clips.Length];
        for (int i = 0; i < length; i++)
        {
            // Flipping the sign lets one search for the largest sum find negative peaks as well as
            // positive ones.
            for (int sign = -1; sign <= 1; sign += 2)
            {
                // Filled anew for each sign because the sort below reorders it; the code travels
                // with its value to show which part it came from.
                for (int c = 0; c < clips.Length; c++)
                    values[c] = (i < clips[c].Samples.Length ? clips[c].Samples[i] * sign : 0f, c + 1);
                Array.Sort(values, (a, b) => b.V.CompareTo(a.V));
                float sum = 0f;
                // A part that pulls the other way adds nothing instead of lowering the sum. With
                // values 0.5, 0.3 and -0.2 the sum is 0.8.
                for (int k = 0; k < 7; k++) sum += Math.Max(0f, values[k].V);
                if (sum > worst)
                {
                    worst = sum;
                    codes = values.Take(7).Select(v => v.Code).Order().ToArray();
                }
            }
        }
        return (worst, codes);
    }

    /// <summary>
    /// Writes four beats of one mix in a row, so that parts with two takes are heard in both,
    /// twice.
    /// </summary>
    static void Write(string folder, string name, AudioClip[][] takes, int[] codes)
    {
        var level = new MixLevel();
        int beat = BeatMix.Length((float)MusicBoxLayers.Seconds, SampleBuffer.Rate);
        var mix = new float[beat * 4];
        for (int b = 0; b < 4; b++)
        {
            var clips = codes.Select(c => takes[c][b % takes[c].Length]).ToList();
            // The gain is found anew for each beat, since the takes in it can differ, and one
            // MixLevel serves all four.
            float gain = level.GainFor(clips, (float)MusicBoxLayers.Seconds);
            // Each clip is added onto the beat's own slice of the buffer, so the parts sum up
            // there.
            foreach (var clip in clips) BeatMix.Add(mix.AsSpan(b * beat, beat), clip, gain, SampleBuffer.Rate);
        }
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavWriter.Encode(mix, SampleBuffer.Rate));
        Console.WriteLine($"{name}: parts {string.Join(",", codes)}, peak {BeatMix.Peak(mix):F3}, rms {Db(Rms(mix)):F1} dBFS");
    }

    static AudioClip Clip(SampleBuffer buffer) => new(buffer.Samples, SampleBuffer.Rate);

    static float Rms(float[] s) => (float)Math.Sqrt(s.Select(v => (double)v * v).Average());

    /// <summary>
    /// Converts an amplitude to decibels, with 1 as 0 dB and 0.5 as about -6 dB. The floor makes
    /// silence -180 dB instead of minus infinity.
    /// </summary>
    static double Db(float v) => 20 * Math.Log10(Math.Max(v, 1e-9));
}
