namespace Zorbel.Generators.Synth;

/// <summary>
/// A tone: one or two oscillators through an optional low-pass whose cutoff follows the
/// envelope, with vibrato and an initial pitch drop. <see cref="Play"/> adds one note.
/// </summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>A second oscillator mixed in, detuned by <see cref="Detune"/> cents.</summary>
    public Waveform? Second { get; init; }
    public float SecondMix { get; init; } = 0.5f;
    public float Detune { get; init; } = 7f;

    /// <summary>Semitones the second oscillator sits above the first (12 for an octave).</summary>
    public float SecondInterval { get; init; }
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Low-pass cutoff in Hz at rest; 0 leaves the tone unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Hz added to the cutoff at the envelope's peak.</summary>
    public float CutoffSweep { get; init; }
    public float Resonance { get; init; } = 0.2f;
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Semitones the note starts above its pitch, falling away over <see cref="DropTime"/>.</summary>
    public float PitchDrop { get; init; }
    public float DropTime { get; init; } = 0.05f;
    public float Gain { get; init; } = 1f;

    /// <summary>Adds a note starting at <paramref name="start"/> seconds, held for <paramref name="gate"/> seconds, then released.</summary>
    public void Play(SampleBuffer target, double start, double note, double gate, float velocity = 1f, bool wrap = false)
    {
        int first = SampleBuffer.ToSamples(start);
        int count = SampleBuffer.ToSamples(Envelope.End(gate));
        var filter = Cutoff > 0 ? new Filter(FilterMode.LowPass, Resonance) : null;
        double phase = 0, phase2 = 0.37;
        double baseHz = Pitch.Hz(note);
        double secondRatio = Math.Pow(2, (SecondInterval + Detune / 100.0) / 12.0);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            float env = Envelope.Level(t, gate);
            double bend = VibratoDepth * Math.Sin(2 * Math.PI * VibratoRate * t) * Math.Min(1.0, t / 0.15);
            if (PitchDrop != 0) bend += PitchDrop * Math.Exp(-t / DropTime);
            double hz = baseHz * Math.Pow(2, bend / 12.0);
            double inc = hz / SampleBuffer.Rate;
            float v = Oscillator.Sample(Wave, phase, inc);
            if (Second is { } second)
            {
                double inc2 = inc * secondRatio;
                v = v * (1 - SecondMix) + Oscillator.Sample(second, phase2, inc2) * SecondMix;
                phase2 += inc2;
            }
            phase += inc;
            if (filter is not null) v = filter.Process(v, Cutoff + CutoffSweep * env);
            target.Add(first + i, v * env * velocity * Gain, wrap);
        }
    }
}
