using Zorbel.Generators.Synth;
using Zorbel.Generators;

namespace Zorbel.Assets.Audio;

/// <summary>
/// The nineteen music-box parts. Every part is one beat of the music box: 4.8 seconds, two
/// bars at 100 beats per minute in C major over C, A minor, F and G (half a bar each), so any
/// mix of them is in time and in tune. Each ends in silence, since the beat restarts it.
/// Parts that vary have a second take, an answer to the first, which the character plays on
/// every other beat; the others repeat their one take. All parts sound equally loud.
/// </summary>
public static class MusicBoxLayers
{
    public const double Bpm = 100;
    public const double Beats = 8;
    public const double Seconds = Beats * 60 / Bpm;

    /// <summary>The loudness every part is brought to (see <see cref="LoudnessOf"/>): −22 dBFS.</summary>
    public const float Loudness = 0.0794f;

    /// <summary>How far a part's peaks may stand above its loudness.</summary>
    const float MaxCrest = 4.5f;

    /// <summary>The parts that answer themselves on every other beat.</summary>
    static readonly int[] Varying = [1, 2, 4, 6, 8, 9, 10, 12, 14, 16, 19];

    static readonly Instrument Sub = Instruments.Bass with { Wave = Waveform.Sine, SecondMix = 0.2f, Envelope = new(0.01, 0.3, 0.8f, 0.1) };

    /// <summary>Whether the part of <paramref name="code"/> has an answer take.</summary>
    public static bool Varies(int code) => Varying.Contains(code);

    /// <summary>The part of <paramref name="code"/>: take 0, or take 1 (its answer) for a part that varies.</summary>
    public static SampleBuffer For(int code, int take = 0)
    {
        var s = new Score(Bpm, Beats);
        bool answer = take == 1;
        switch (code)
        {
            case 1: s.Pattern(Drum.Kick, 0, answer ? "x---x-x-x---xxx-" : "x---x-x-x---x-x-", 0.5); break;
            case 2: s.Pattern(Drum.Clap, 0, "--x---x---x---x-", 0.5, 0.8f).Pattern(Drum.Snare, 0, answer ? "----------o-xoxx" : "--------------xo", 0.5, 0.5f); break;
            case 3: s.Pattern(Drum.HatClosed, 0, "xoxoxoxoxoxoxoxoxoxoxoxoxoxoxoxo", 0.25, 0.8f).Pattern(Drum.Shaker, 0, "-x-x-x-x-x-x-x-x", 0.5, 0.6f); break;
            case 4: Walk(s, Instruments.Bass, answer ? [0, 7, 12, 7] : [0, 0, 7, 12], 0.45, -12); break;
            case 5: Walk(s, Instruments.SynthBass, [0, 12, 0, 10], 0.3, -12); break;
            case 6: Chords(s, Instruments.Piano, answer ? [0, 0.5, 1.5] : [0, 1, 1.5], 0.45, 12); break;
            case 7: Chords(s, Instruments.Pad with { Envelope = new(0.15, 0.3, 0.8f, 0.2) }, [0], 1.7, 12); break;
            case 8: Arpeggio(s, Instruments.Pluck, 0.25, 24, answer ? [2, 1, 0, 1] : [0, 1, 2, 1]); break;
            case 9:
                Melody(s, Instruments.Lead, answer
                    ? [(0, 0.5, 79), (0.5, 0.5, 76), (1, 1, 72), (2, 0.5, 76), (2.5, 0.5, 72), (3, 1, 69), (4, 0.5, 72), (4.5, 0.5, 77), (5, 1, 81), (6, 0.75, 79), (6.75, 0.75, 74)]
                    : [(0, 0.5, 76), (0.5, 0.5, 79), (1, 1, 79), (2, 0.5, 76), (2.5, 0.5, 72), (3, 1, 72), (4, 0.5, 77), (4.5, 0.5, 76), (5, 1, 72), (6, 0.75, 74), (6.75, 0.75, 71)]);
                break;
            case 10:
                Melody(s, Instruments.Bell, answer
                    ? [(0, 0.5, 88), (1, 0.5, 84), (2, 0.5, 81), (3, 0.5, 84), (4, 0.5, 84), (5, 0.5, 81), (6, 0.5, 83), (7, 0.5, 79)]
                    : [(0, 0.5, 84), (1, 0.5, 88), (2, 0.5, 84), (3, 0.5, 81), (4, 0.5, 81), (5, 0.5, 84), (6, 0.5, 86), (7, 0.5, 83)]);
                break;
            case 11: Melody(s, Instruments.Flute, [(0, 1.5, 79), (1.5, 0.5, 76), (2, 2, 76), (4, 1.5, 77), (5.5, 0.5, 76), (6, 1.6, 74)]); break;
            case 12:
                Melody(s, Instruments.Whistle, answer
                    ? [(0.5, 0.5, 84), (1, 0.5, 86), (1.5, 0.5, 88), (3.5, 0.5, 88), (4.5, 0.5, 84), (5, 0.5, 81), (5.5, 0.5, 84), (7, 0.5, 83)]
                    : [(0.5, 0.5, 88), (1, 0.5, 86), (1.5, 0.5, 84), (3.5, 0.5, 84), (4.5, 0.5, 88), (5, 0.5, 89), (5.5, 0.5, 88), (7, 0.5, 86)]);
                break;
            case 13: Sing(s, "du", [(0, 0.45, 48), (0.5, 0.45, 48), (1, 0.9, 55), (2, 0.45, 45), (2.5, 0.45, 45), (3, 0.9, 52), (4, 0.45, 41), (4.5, 0.45, 41), (5, 0.9, 48), (6, 0.45, 43), (6.5, 0.45, 43), (7, 0.8, 50)], 0.9f); break;
            case 14:
                Sing(s, answer ? "lo" : "la", answer
                    ? [(0, 0.9, 76), (1, 0.9, 72), (2, 0.9, 76), (3, 0.9, 72), (4, 0.9, 72), (5, 0.9, 69), (6, 0.9, 74), (7, 0.8, 71)]
                    : [(0, 0.9, 72), (1, 0.9, 76), (2, 0.9, 72), (3, 0.9, 69), (4, 0.9, 69), (5, 0.9, 72), (6, 0.9, 71), (7, 0.8, 67)], 0.8f);
                break;
            case 15: Choir(s); break;
            case 16: Beatbox(s, answer ? "b-t-k-tbb-tbk-kk" : "b-t-k-tbb-t-k-t-"); break;
            case 17: s.Pattern(Drum.Rim, 0, "x--x--x---x--x--", 0.5, 0.8f).Pattern(Drum.TomHigh, 0, "------------x-x-", 0.5).Pattern(Drum.TomLow, 0, "-------------x-x", 0.5); break;
            case 18: Walk(s, Sub, [0, 0, 0, 0], 1.9, -24, notesPerChord: 1); break;
            case 19: Sparkles(s, answer ? 91u : 19u); break;
            default: throw new ArgumentOutOfRangeException(nameof(code), code, "Music-box codes run from 1 to 19.");
        }
        return Balance(Round(s.Buffer)).FadeEdges(0.002, 0.02);
    }

    /// <summary>The first bar of a part, faded out: the short cue each folder keeps beside its takes.</summary>
    public static SampleBuffer Cue(float[] part)
    {
        var cue = new SampleBuffer(Seconds / 2);
        Array.Copy(part, cue.Samples, Math.Min(part.Length, cue.Length));
        return cue.FadeEdges(0.002, 0.3);
    }

    /// <summary>
    /// The loudness of a part, measured as the ear hears it: the mean power of its 100 ms windows
    /// with the deepest bass taken off, over the windows where the part actually sounds (those
    /// within 10 dB of its average), so a sparse clap is judged by its hits, not by its pauses.
    /// </summary>
    public static float LoudnessOf(float[] samples)
    {
        const int Window = SampleBuffer.Rate / 10;
        var highPass = new Filter(FilterMode.HighPass, 0f);
        var powers = new List<double>();
        for (int start = 0; start + Window <= samples.Length; start += Window)
        {
            double sum = 0;
            for (int i = start; i < start + Window; i++)
            {
                float h = highPass.Process(samples[i], 60f);
                sum += h * h;
            }
            if (sum / Window > 1e-7) powers.Add(sum / Window);
        }
        if (powers.Count == 0) return 0f;
        double gate = powers.Average() / 10;
        return (float)Math.Sqrt(powers.Where(p => p >= gate).Average());
    }

    /// <summary>
    /// Sharp parts (drums, clicks, hats) are rounded off until their peaks stand no more than
    /// <see cref="MaxCrest"/> times above their loudness, so that at equal loudness they do not
    /// tower over the others and make the limiter turn the whole mix down for a single hit.
    /// </summary>
    static SampleBuffer Round(SampleBuffer buffer)
    {
        buffer.Normalize(1f).SoftClip(1.5f);
        for (int pass = 0; pass < 6 && buffer.Peak() > MaxCrest * LoudnessOf(buffer.Samples); pass++)
            buffer.Normalize(1f).SoftClip(2f);
        return buffer;
    }

    static SampleBuffer Balance(SampleBuffer buffer)
    {
        float loudness = LoudnessOf(buffer.Samples);
        if (loudness <= 0f) return buffer;
        float k = Loudness / loudness;
        for (int i = 0; i < buffer.Length; i++) buffer.Samples[i] *= k;
        return buffer;
    }

    static (int Root, bool Minor) ChordAt(double beat) => Harmony.Bright[(int)(beat / 2) % 4];

    static void Walk(Score s, Instrument instrument, int[] steps, double gate, int octave, int notesPerChord = 4)
    {
        double step = 2.0 / notesPerChord;
        for (int c = 0; c < 4; c++)
        {
            var (root, _) = Harmony.Bright[c];
            for (int i = 0; i < notesPerChord; i++)
                s.Note(instrument, c * 2 + i * step, gate, root + 12 + octave + steps[i % steps.Length], 0.9f);
        }
    }

    static void Chords(Score s, Instrument instrument, double[] hits, double gate, int octave)
    {
        for (int c = 0; c < 4; c++)
        {
            var (root, minor) = Harmony.Bright[c];
            foreach (double h in hits) s.Chord(instrument, c * 2 + h, gate, Harmony.Triad(root + octave, minor), 0.7f);
        }
    }

    static void Arpeggio(Score s, Instrument instrument, double step, int octave, int[] order)
    {
        for (int i = 0; i < Beats / step; i++)
        {
            double beat = i * step;
            var (root, minor) = ChordAt(beat);
            var chord = Harmony.Triad(root + octave, minor);
            int n = i % 8 == 4 ? chord[0] + 12 : chord[order[i % 4]];
            s.Note(instrument, beat, step * 0.8, n, 0.7f);
        }
    }

    static void Melody(Score s, Instrument instrument, (double Beat, double Length, int Note)[] notes)
    {
        foreach (var (beat, length, note) in notes) s.Note(instrument, beat, length * 0.85, note);
    }

    static void Sing(Score s, string syllable, (double Beat, double Length, int Note)[] notes, float velocity)
    {
        foreach (var (beat, length, note) in notes)
            FormantVoice.Syllable(s.Buffer, s.Seconds(beat), s.Seconds(length), syllable, note, note, velocity, 0.05f, (uint)(beat * 10 + 1));
    }

    static void Choir(Score s)
    {
        string[] words = ["bo", "ba", "bo", "bi"];
        for (int c = 0; c < 4; c++)
        {
            var (root, minor) = Harmony.Bright[c];
            foreach (var n in Harmony.Triad(root + 24, minor))
            {
                FormantVoice.Syllable(s.Buffer, s.Seconds(c * 2), s.Seconds(0.4), words[c], n, n, 0.5f, 0.04f, (uint)(n + c));
                FormantVoice.Syllable(s.Buffer, s.Seconds(c * 2 + 1), s.Seconds(0.8), words[c], n, n, 0.5f, 0.04f, (uint)(n + c + 50));
            }
        }
    }

    /// <summary>Mouth drums: "b" kicks, "ts" hats and "k" snares made by the voice.</summary>
    static void Beatbox(Score s, string pattern)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            double at = s.Seconds(i * 0.5);
            switch (pattern[i])
            {
                case 'b': FormantVoice.Syllable(s.Buffer, at, 0.09, "bu", 40, 36, 1f, 0.05f, (uint)i); break;
                case 't': FormantVoice.Syllable(s.Buffer, at, 0.05, "ts", 60, 60, 0.6f, 0.9f, (uint)i); break;
                case 'k': FormantVoice.Syllable(s.Buffer, at, 0.12, "kha", 52, 48, 0.8f, 0.6f, (uint)i); break;
            }
        }
    }

    static void Sparkles(Score s, uint seed)
    {
        var rng = new SeededRandom(seed);
        for (int i = 0; i < 16; i++)
        {
            double beat = i * 0.5 + (i % 3 == 2 ? 0.25 : 0);
            var (root, minor) = ChordAt(beat);
            var chord = Harmony.Triad(root + 48, minor);
            s.Note(Instruments.Bell, beat, 0.15, chord[rng.Range(0, 3)], 0.5f + 0.3f * rng.NextFloat());
        }
    }
}
