using System.Numerics;
using System.Runtime.CompilerServices;
using Zorbel.Engine;

namespace Zorbel.Generators.Raster;

/// <summary>From one colour at <paramref name="from"/> to another at <paramref name="to"/>, constant beyond them.</summary>
public sealed class LinearGradientPaint(Vector2 from, Vector2 to, Color start, Color end) : IPaint
{
    readonly Vector2 _axis = (to - from) / MathF.Max(Vector2.DistanceSquared(from, to), 1e-6f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color At(Vector2 p) => Color.Lerp(start, end, Math.Clamp(Vector2.Dot(p - from, _axis), 0f, 1f));
}
