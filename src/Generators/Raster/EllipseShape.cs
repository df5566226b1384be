/*
 * Estimates the distance to an ellipse by dividing a function that is zero on the edge by the size
 * of its gradient.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>An axis-aligned ellipse; the distance is a first-order estimate, exact enough for edges.</summary>
public sealed class EllipseShape(Vector2 center, float rx, float ry) : IShape
{
    public EllipseShape(float x, float y, float rx, float ry) : this(new Vector2(x, y), rx, ry) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var q = p - center;
        float k0 = MathF.Sqrt(q.X * q.X / (rx * rx) + q.Y * q.Y / (ry * ry));
        float k1 = MathF.Sqrt(q.X * q.X / (rx * rx * rx * rx) + q.Y * q.Y / (ry * ry * ry * ry));
        // At the centre k0 and k1 are both 0 and the quotient would be NaN, so the smaller radius
        // is used, negative because the point is inside.
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        return k0 * (k0 - 1f) / k1;
    }

    public Bounds Bounds => Bounds.Around(center, rx, ry);
}
