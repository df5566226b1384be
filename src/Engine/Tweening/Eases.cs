/*
 * Computes the share of a change to show from a tween's progress. Evaluate clamps the progress,
 * then applies one formula per curve; Linear and Flash have no case and return the clamped
 * progress. OutBack rises above 1 on its way.
 */
namespace Zorbel.Engine.Tweening;

/// <summary>The curves of <see cref="Ease"/> as functions.</summary>
public static class Eases
{
    const float BackOvershoot = 1.70158f;
    const float BounceScale = 7.5625f;
    const float BounceSpan = 2.75f;

    /// <summary>The eased share at progress <paramref name="t"/>, which is clamped to [0, 1] first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The second half mirrors the first: at 0.75 it gives 1 - 0.5² / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f;
            // At 0 the power would still give 2^-10, about 0.001, so the end is returned outright.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f || t >= 1f) return t;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
            case Ease.OutBack:
                return 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f);
            case Ease.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    static float Square(float x) => x * x;
    static float Cube(float x) => x * x * x;

    static float Bounce(float t)
    {
        // Four parabolas that meet at 1. The first gets there at 1 / 2.75, since 2.75² = 7.5625;
        // the second dips to 0.75 at 1.5 / 2.75.
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan) return BounceScale * Square(t - 1.5f / BounceSpan) + 0.75f;
        if (t < 2.5f / BounceSpan) return BounceScale * Square(t - 2.25f / BounceSpan) + 0.9375f;
        return BounceScale * Square(t - 2.625f / BounceSpan) + 0.984375f;
    }
}
