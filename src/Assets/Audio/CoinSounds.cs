using Zorbel.Generators.Synth;
using Zorbel.Generators;

namespace Zorbel.Assets.Audio;

/// <summary>Metallic clinks: the shower of coins at a payment and the ticking count-up loop.</summary>
public static class CoinSounds
{
    /// <summary>Coins landing one after another.</summary>
    public static SampleBuffer Dropped()
    {
        var b = new SampleBuffer(1.1);
        var rng = new SeededRandom(77);
        double t = 0;
        for (int i = 0; i < 9; i++)
        {
            Clink(b, t, rng.Range(2200f, 3400f), 0.9f - i * 0.06f, 0.25);
            t += rng.Range(0.045f, 0.11f);
        }
        return b.Normalize().FadeEdges(0.002, 0.05);
    }

    /// <summary>Four clinks a beat apart, a loop whose ends are quiet so it repeats without a seam.</summary>
    public static SampleBuffer Counter()
    {
        var b = new SampleBuffer(0.6);
        float[] pitches = [2600, 3100, 2800, 3300];
        for (int i = 0; i < 4; i++) Clink(b, 0.002 + i * 0.15, pitches[i], 0.8f, 0.1);
        return b.Normalize(0.8f).FadeEdges(0.001, 0.01);
    }

    /// <summary>Inharmonic partials of a small metal disc, the higher ones fading first.</summary>
    static void Clink(SampleBuffer b, double start, float hz, float velocity, double decay)
    {
        float[] ratios = [1f, 2.32f, 4.25f, 6.63f];
        float[] gains = [1f, 0.6f, 0.35f, 0.2f];
        int first = SampleBuffer.ToSamples(start), count = SampleBuffer.ToSamples(decay * 4);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            float v = 0;
            for (int k = 0; k < ratios.Length; k++)
                v += gains[k] * MathF.Sin(2f * MathF.PI * hz * ratios[k] * (float)t) * (float)Math.Exp(-t / (decay / (1 + k * 0.7)));
            b.Add(first + i, v * velocity * MathF.Min(1f, i / 30f));
        }
    }
}
