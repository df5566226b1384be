using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>The short effect sounds of play: joining, popping, merging, hits and clicks.</summary>
public static class EffectSounds
{
    /// <summary>A bubbly upward pop for a runner joining or a unit bought.</summary>
    public static SampleBuffer Bop()
    {
        var b = new SampleBuffer(0.2);
        new Instrument { Wave = Waveform.Sine, Envelope = new(0.002, 0.12, 0f, 0.03), PitchDrop = -14, DropTime = 0.025f }.Play(b, 0, 79, 0.12);
        new Instrument { Wave = Waveform.Triangle, Envelope = new(0.002, 0.06, 0f, 0.02), PitchDrop = -10, DropTime = 0.02f, Gain = 0.3f }.Play(b, 0.005, 91, 0.06);
        return b.Normalize().FadeEdges();
    }

    /// <summary>A wet squelch for a runner lost.</summary>
    public static SampleBuffer Slime()
    {
        var b = new SampleBuffer(0.4);
        var noise = new Noise(5);
        var filter = new Filter(FilterMode.LowPass, 0.8f);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            float env = (float)(Math.Min(1, t / 0.01) * Math.Exp(-t / 0.1));
            float cutoff = (float)(300 + 2200 * Math.Exp(-t / 0.05) + 400 * Math.Sin(2 * Math.PI * 18 * t));
            double hz = 90 + 260 * Math.Exp(-t / 0.06) + 30 * Math.Sin(2 * Math.PI * 22 * t);
            phase += hz / SampleBuffer.Rate;
            float tone = MathF.Sin(2f * MathF.PI * (float)(phase - Math.Floor(phase)));
            b.Samples[i] = (filter.Process(noise.Next(), cutoff) * 0.9f + tone * 0.7f) * env;
        }
        return b.Normalize().FadeEdges();
    }

    /// <summary>A rising sparkle arpeggio for two units merging.</summary>
    public static SampleBuffer Merge()
    {
        var b = new SampleBuffer(0.9);
        int[] notes = [72, 76, 79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
            Instruments.Bell.Play(b, i * 0.06, notes[i], 0.05, 0.8f - i * 0.08f);
        new Instrument { Wave = Waveform.Sine, Envelope = new(0.01, 0.1, 0.6f, 0.3), PitchDrop = -12, DropTime = 0.15f, Gain = 0.4f }.Play(b, 0, 60, 0.2);
        var noise = new Noise(9);
        var hiss = new Filter(FilterMode.HighPass, 0.3f);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            b.Samples[i] += hiss.Process(noise.Next(), 6000) * (float)(Math.Min(1, t / 0.1) * Math.Exp(-t / 0.25)) * 0.15f;
        }
        return b.Normalize().FadeEdges(0.003, 0.05);
    }

    /// <summary>A punchy hit; the variant changes its body and crack so repeated hits do not drone.</summary>
    public static SampleBuffer Hit(int variant)
    {
        var b = new SampleBuffer(0.25);
        float[] body = [110, 140, 90];
        float[] crack = [1600, 2400, 1100];
        new Instrument { Wave = Waveform.Sine, Envelope = new(0.001, 0.12, 0f, 0.04), PitchDrop = 14, DropTime = 0.02f }.Play(b, 0, 12 * Math.Log2(body[variant] / 440.0) + 69, 0.1);
        var noise = new Noise(31 + (uint)variant);
        var filter = new Filter(FilterMode.BandPass, 0.4f);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            b.Samples[i] += filter.Process(noise.Next(), crack[variant]) * (float)Math.Exp(-t / 0.03) * 1.4f;
        }
        return b.Normalize().FadeEdges(0.001, 0.02);
    }

    /// <summary>A soft, short tick for buttons.</summary>
    public static SampleBuffer Click()
    {
        var b = new SampleBuffer(0.06);
        new Instrument { Wave = Waveform.Sine, Envelope = new(0.0008, 0.025, 0f, 0.01) }.Play(b, 0, 91, 0.02);
        new Instrument { Wave = Waveform.Triangle, Envelope = new(0.0008, 0.02, 0f, 0.01), PitchDrop = 5, DropTime = 0.01f, Gain = 0.6f }.Play(b, 0, 76, 0.015);
        return b.Normalize(0.7f).FadeEdges(0.0008, 0.01);
    }

    /// <summary>A soft, muffled double bump, falling, for a press that cannot act: heard as "no", never as an alarm.</summary>
    public static SampleBuffer Denied()
    {
        var b = new SampleBuffer(0.3);
        var bump = new Instrument { Wave = Waveform.Triangle, Second = Waveform.Sine, SecondMix = 0.4f, Envelope = new(0.004, 0.07, 0f, 0.03), PitchDrop = -2, DropTime = 0.06f, Cutoff = 1800f };
        bump.Play(b, 0, 62, 0.06);
        bump.Play(b, 0.12, 57, 0.08, 0.9f);
        return b.Normalize(0.6f).FadeEdges(0.002, 0.02);
    }
}
