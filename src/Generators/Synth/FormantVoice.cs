/*
 * Sings one syllable into a sample buffer. Syllable splits the text at its first vowel, adds a
 * noise burst for each consonant that has a band, and adds up how far these delay the voice.
 * Voiced then runs a pulse with breath noise through three band-pass filters, whose cutoffs glide
 * from the first vowel to the second.
 */
namespace Zorbel.Generators.Synth;

/// <summary>
/// A tiny singing voice: a buzzing pulse through three formant filters, with consonants made
/// of short noise bursts or hums. A syllable is written as consonant letters and one vowel
/// ("zo", "bi", "ka", "m", "la").
/// </summary>
public static class FormantVoice
{
    /// <summary>Adds a syllable: its pitch glides from <paramref name="fromNote"/> to <paramref name="toNote"/>.</summary>
    public static void Syllable(SampleBuffer target, double start, double length, string syllable, double fromNote, double toNote,
        float velocity = 1f, float breath = 0.08f, uint seed = 1, bool wrap = false)
    {
        int vowelAt = syllable.IndexOfAny(['a', 'e', 'i', 'o', 'u']);
        string consonants = vowelAt < 0 ? syllable : syllable[..vowelAt];
        var vowel = vowelAt < 0 ? Vowel.U : Vowel.Of(syllable[vowelAt]);
        // Two vowels in a row make a glide, so "kai" moves from a to i; any other letter after the
        // first vowel is ignored.
        var endVowel = vowelAt >= 0 && vowelAt + 1 < syllable.Length && "aeiou".Contains(syllable[vowelAt + 1]) ? Vowel.Of(syllable[vowelAt + 1]) : vowel;
        bool hummed = consonants.IndexOfAny(['m', 'n']) >= 0;
        bool buzzed = consonants.IndexOfAny(['z', 'v', 'b', 'd', 'g', 'l', 'r', 'w', 'y']) >= 0;
        double onset = 0;
        foreach (char c in consonants)
        {
            float band = c switch { 's' or 'z' => 6500, 'f' or 'v' => 4500, 't' or 'd' => 4000, 'k' or 'g' => 2200, 'p' or 'b' => 900, 'h' => 1800, _ => 0 };
            double len = c switch { 's' or 'z' or 'f' or 'v' or 'h' => 0.06, 't' or 'k' or 'p' => 0.025, 'd' or 'g' or 'b' => 0.018, _ => 0 };
            if (band > 0) Burst(target, start + onset, len, band, velocity * (c is 's' or 'z' or 'f' or 'h' ? 0.35f : 0.6f), seed + c, wrap);
            // Advancing by less than the full length overlaps the sounds: 't' lasts 25 ms but
            // moves the onset 22.5 ms, 's' lasts 60 ms but moves it 36 ms.
            onset += len * (c is 't' or 'k' or 'p' ? 0.9 : 0.6);
        }
        // A lone "s" is finished after its burst, while a lone "m" goes on and is voiced with
        // vowel U.
        if (vowelAt < 0 && !hummed) return;
        // Buzzed consonants let the voice begin up to 30 ms early, under the burst: "zo" has onset
        // 0.036, so it starts 6 ms in. For "bi" the onset is only 0.0108, and Max stops the voice
        // from starting before the syllable.
        double voiceStart = start + Math.Max(0, onset - (buzzed ? 0.03 : 0));
        // The delay comes out of the voice's length so the syllable still ends on time, unless
        // that would leave less than 50 ms.
        double voiceLength = Math.Max(0.05, length - (voiceStart - start));
        Voiced(target, voiceStart, voiceLength, vowel, endVowel, fromNote, toNote, velocity, breath, hummed, seed, wrap);
    }

    static void Voiced(SampleBuffer target, double start, double length, Vowel from, Vowel to, double fromNote, double toNote,
        float velocity, float breath, bool hummed, uint seed, bool wrap)
    {
        int first = SampleBuffer.ToSamples(start), count = SampleBuffer.ToSamples(length);
        var f1 = new Filter(FilterMode.BandPass, 0.85f);
        var f2 = new Filter(FilterMode.BandPass, 0.88f);
        var f3 = new Filter(FilterMode.BandPass, 0.9f);
        var noise = new Noise(seed * 7919u + 3);
        double phase = 0;
        int hum = hummed ? SampleBuffer.ToSamples(0.05) : 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / count;
            // Adds a vibrato of 0.15 note steps, six times a second, on top of the eased glide.
            double note = fromNote + (toNote - fromNote) * Smooth(t) + 0.15 * Math.Sin(2 * Math.PI * 6 * i / SampleBuffer.Rate);
            double inc = Pitch.Hz(note) / SampleBuffer.Rate;
            phase += inc;
            float p = (float)(phase - Math.Floor(phase));
            // A glottal pulse: a sharp rise and a softer fall, rich in harmonics.
            float source = p < 0.4f ? MathF.Sin(MathF.PI * p / 0.4f) : -0.25f * MathF.Sin(MathF.PI * (p - 0.4f) / 0.6f);
            source += noise.Next() * breath;
            var v = Vowel.Lerp(from, to, (float)Smooth(t));
            // During the first 50 ms of a hummed syllable the upper two formants drop to 15%,
            // which muffles the sound like a closed mouth.
            float mouth = i < hum ? 0.15f : 1f;
            float y = f1.Process(source, v.F1) * 1.0f + f2.Process(source, v.F2) * 0.6f * mouth + f3.Process(source, v.F3) * 0.3f * mouth;
            // Fades in over 12 ms and out over the last 40 ms, so the voice neither starts nor
            // stops with a click.
            float env = MathF.Min(1f, i / (0.012f * SampleBuffer.Rate)) * MathF.Min(1f, (count - i) / (0.04f * SampleBuffer.Rate));
            target.Add(first + i, y * env * velocity, wrap);
        }
    }

    static void Burst(SampleBuffer target, double start, double length, float band, float velocity, uint seed, bool wrap)
    {
        int first = SampleBuffer.ToSamples(start), count = SampleBuffer.ToSamples(length);
        var filter = new Filter(FilterMode.BandPass, 0.5f);
        var noise = new Noise(seed * 104729u + 11);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / count;
            // Rises during the first eighth of the burst, then falls in a line toward 0; the peak
            // is 0.875 at t = 0.125.
            float env = MathF.Min(1f, t * 8f) * (1f - t);
            target.Add(first + i, filter.Process(noise.Next(), band) * env * velocity * 2f, wrap);
        }
    }

    static double Smooth(double t) => t * t * (3 - 2 * t);
}
