using System.Numerics;
using System.Runtime.CompilerServices;
using Zorbel.Engine;

namespace Zorbel.Generators.Raster;

/// <summary>Inner colour at the centre, middle colour halfway out, outer colour at the radius and beyond.</summary>
public sealed class RadialGradientPaint(Vector2 center, float radius, Color inner, Color middle, Color outer) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color At(Vector2 p)
    {
        float t = Math.Clamp(Vector2.Distance(p, center) / radius, 0f, 1f);
        return t < 0.5f ? Color.Lerp(inner, middle, t * 2f) : Color.Lerp(middle, outer, t * 2f - 1f);
    }
}
