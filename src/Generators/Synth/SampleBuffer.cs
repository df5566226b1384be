namespace Zorbel.Generators.Synth;

/// <summary>Mono samples being mixed, at 44.1 kHz.</summary>
public sealed class SampleBuffer
{
    public const int Rate = 44100;

    public SampleBuffer(double seconds) : this((int)Math.Round(seconds * Rate)) { }

    public SampleBuffer(int length) => Samples = new float[Math.Max(1, length)];

    public float[] Samples { get; }
    public int Length => Samples.Length;
    public double Seconds => (double)Length / Rate;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a sample; positions outside the buffer are dropped, or folded back to the start when <paramref name="wrap"/> is set.</summary>
    public void Add(int at, float value, bool wrap = false)
    {
        if (wrap) at = ((at % Length) + Length) % Length;
        if ((uint)at < (uint)Length) Samples[at] += value;
    }

    public void Mix(SampleBuffer other, double atSeconds, float gain = 1f)
    {
        int start = ToSamples(atSeconds);
        for (int i = 0; i < other.Length; i++) Add(start + i, other.Samples[i] * gain);
    }

    public float Peak()
    {
        float peak = 0;
        foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples so the loudest reaches <paramref name="peak"/>.</summary>
    public SampleBuffer Normalize(float peak = 0.89f)
    {
        float current = Peak();
        if (current <= 0) return this;
        float k = peak / current;
        for (int i = 0; i < Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Short fades at both ends so the sound starts and stops without a click.</summary>
    public SampleBuffer FadeEdges(double inSeconds = 0.003, double outSeconds = 0.01)
    {
        int fin = Math.Min(Length / 2, ToSamples(inSeconds)), fout = Math.Min(Length / 2, ToSamples(outSeconds));
        for (int i = 0; i < fin; i++) Samples[i] *= (float)i / fin;
        for (int i = 0; i < fout; i++) Samples[Length - 1 - i] *= (float)i / fout;
        return this;
    }

    /// <summary>Gently limits peaks above about 0.8 so dense mixes keep their loudness without hard clipping.</summary>
    public SampleBuffer SoftClip(float drive = 1f)
    {
        for (int i = 0; i < Length; i++) Samples[i] = MathF.Tanh(Samples[i] * drive);
        return this;
    }
}
