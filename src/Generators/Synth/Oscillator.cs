namespace Zorbel.Generators.Synth;

/// <summary>Basic waves at a phase from 0 to 1; the edged waves are smoothed against aliasing (polyBLEP).</summary>
public static class Oscillator
{
    public static float Sample(Waveform wave, double phase, double increment)
    {
        float t = (float)(phase - Math.Floor(phase));
        float dt = (float)increment;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            Waveform.Saw => 2f * t - 1f - Blep(t, dt),
            Waveform.Square => Edge(t, dt, 0.5f),
            Waveform.Pulse => Edge(t, dt, 0.25f),
            _ => 0f,
        };
    }

    /// <summary>A rectangle wave of the given duty, centred on zero so it adds no offset.</summary>
    static float Edge(float t, float dt, float duty)
    {
        float v = (t < duty ? 1f : -1f) - (2f * duty - 1f);
        v += Blep(t, dt);
        float t2 = t - duty;
        if (t2 < 0) t2 += 1f;
        return v - Blep(t2, dt);
    }

    static float Blep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
