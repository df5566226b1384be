/*
 * Measures a point's distance to the nearest spot on a segment and subtracts the radius, using a
 * static helper that PolygonShape also calls for its edges.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>A line segment with round ends, thick by twice the radius.</summary>
public sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : IShape
{
    public CapsuleShape(float ax, float ay, float bx, float by, float radius) : this(new Vector2(ax, ay), new Vector2(bx, by), radius) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => SegmentDistance(p, a, b) - radius;

    public Bounds Bounds => new Bounds(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)).Inflate(radius);

    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float len = Vector2.Dot(ba, ba);
        // Clamping makes points past an end measure to that end. When a equals b, len is 0 and h
        // stays 0, which avoids 0 / 0 and leaves a circle.
        float h = len > 0 ? Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f) : 0f;
        return (pa - ba * h).Length();
    }
}
