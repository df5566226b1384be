/*
 * Mixes drum hits into a sample buffer from two building blocks. Play picks the recipe for a drum:
 * Thump adds a sine with falling pitch, Hiss adds filtered noise, and the snare layers both. Each
 * call to a helper starts its own phase, or its own noise and filter, so hits share nothing but
 * the target.
 */
namespace Zorbel.Generators.Synth;

/// <summary>Synthesised drums: pitched sine thumps and filtered noise bursts.</summary>
public static class DrumKit
{
    /// <summary>Adds one hit at <paramref name="start"/> seconds. The seed varies the noise between hits.</summary>
    public static void Play(SampleBuffer target, Drum drum, double start, float velocity = 1f, uint seed = 1, bool wrap = false)
    {
        switch (drum)
        {
            case Drum.Kick: Thump(target, start, 150, 48, 0.04, 0.32, velocity, wrap); break;
            case Drum.TomLow: Thump(target, start, 180, 100, 0.06, 0.28, velocity * 0.8f, wrap); break;
            case Drum.TomHigh: Thump(target, start, 300, 170, 0.05, 0.22, velocity * 0.75f, wrap); break;
            case Drum.Snare:
                Thump(target, start, 240, 180, 0.03, 0.1, velocity * 0.5f, wrap);
                Hiss(target, start, FilterMode.BandPass, 3200, 0.16, velocity * 0.9f, seed, wrap);
                break;
            case Drum.Clap:
                // Three 30 ms bursts start at 0, 11 and 22 ms, and a longer tail follows at 33 ms.
                // Each has its own seed, so the noise differs between them.
                for (int i = 0; i < 3; i++) Hiss(target, start + i * 0.011, FilterMode.BandPass, 1600, 0.03, velocity * 0.7f, seed + (uint)i, wrap);
                Hiss(target, start + 0.033, FilterMode.BandPass, 1500, 0.14, velocity * 0.8f, seed + 7, wrap);
                break;
            case Drum.HatClosed: Hiss(target, start, FilterMode.HighPass, 8000, 0.045, velocity * 0.5f, seed, wrap); break;
            case Drum.HatOpen: Hiss(target, start, FilterMode.HighPass, 7500, 0.28, velocity * 0.4f, seed, wrap); break;
            case Drum.Shaker: Hiss(target, start, FilterMode.BandPass, 6000, 0.07, velocity * 0.45f, seed, wrap, 0.02); break;
            case Drum.Rim: Thump(target, start, 900, 800, 0.01, 0.03, velocity * 0.5f, wrap); break;
        }
    }

    /// <summary>A sine whose pitch falls from <paramref name="fromHz"/> to <paramref name="toHz"/> while it fades.</summary>
    static void Thump(SampleBuffer target, double start, double fromHz, double toHz, double sweep, double length, float velocity, bool wrap)
    {
        int first = SampleBuffer.ToSamples(start), count = SampleBuffer.ToSamples(length);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            // The pitch nears toHz exponentially: a kick starts at 150 Hz and is near 85.5 Hz
            // after 0.04 s (48 + 102 / e). Since hz changes, the phase is summed step by step;
            // computing it as hz * t would distort the sweep.
            double hz = toHz + (fromHz - toHz) * Math.Exp(-t / sweep);
            phase += hz / SampleBuffer.Rate;
            // The ramp over the first 40 samples softens the start, and the fade is down to about
            // 6% when the loop ends, so the cut is small.
            float env = (float)Math.Exp(-t / (length * 0.35)) * MathF.Min(1f, i / 40f);
            target.Add(first + i, MathF.Sin(2f * MathF.PI * (float)(phase - Math.Floor(phase))) * env * velocity, wrap);
        }
    }

    static void Hiss(SampleBuffer target, double start, FilterMode mode, float cutoff, double length, float velocity, uint seed, bool wrap, double attack = 0.001)
    {
        int first = SampleBuffer.ToSamples(start), count = SampleBuffer.ToSamples(length);
        // The multiplication spreads neighbouring seeds, such as those of the clap's bursts, far
        // apart.
        var noise = new Noise(seed * 2654435761u + 17);
        var filter = new Filter(mode, 0.35f);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            // The level climbs linearly during the attack, 1 ms by default and 20 ms for the
            // shaker, while the exponential fade already runs.
            float env = (float)(Math.Min(1.0, t / attack) * Math.Exp(-t / (length * 0.3)));
            target.Add(first + i, filter.Process(noise.Next(), cutoff) * env * velocity, wrap);
        }
    }
}
