namespace Zorbel.Generators.Synth;

/// <summary>Attack, decay, sustain level and release, in seconds; the gate is how long the note is held.</summary>
public readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    public static readonly Envelope Pluck = new(0.004, 0.25, 0f, 0.05);

    /// <summary>The level at time t after the note starts.</summary>
    public float Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = t - gate;
        if (Release <= 0 || r >= Release) return 0;
        return Held(gate) * (float)(1 - r / Release);
    }

    /// <summary>Seconds after the start at which the note is silent.</summary>
    public double End(double gate) => gate + Release;

    float Held(double t)
    {
        if (t < Attack) return (float)(t / Attack);
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (float)(t / Decay);
        return Sustain;
    }
}
