/*
 * Filters a signal one sample at a time, carrying two state values from call to call, so each
 * signal needs its own instance and its samples in order.
 */
namespace Zorbel.Generators.Synth;

/// <summary>A resonant state-variable filter (trapezoidal form, stable at any cutoff) whose cutoff may change every sample.</summary>
public sealed class Filter(FilterMode mode, float resonance = 0.3f)
{
    /// <summary>
    /// Capping resonance at 0.98 keeps this damping term at 0.04 or more.
    /// </summary>
    readonly float _k = 2f - 2f * Math.Clamp(resonance, 0f, 0.98f);
    float _ic1, _ic2;
    float _lastCutoff = -1f, _a1, _a2, _a3;

    public float Process(float input, float cutoff)
    {
        // The tangent is costly, so a steady cutoff reuses the coefficients; the initial -1 forces
        // the first computation.
        if (cutoff != _lastCutoff)
        {
            _lastCutoff = cutoff;
            // Staying below half the rate keeps the tangent finite and positive.
            float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 20f, SampleBuffer.Rate * 0.45f) / SampleBuffer.Rate);
            _a1 = 1f / (1f + g * (g + _k));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }
        float v3 = input - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - _k * v1 - v2,
        };
    }
}
