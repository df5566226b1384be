/*
 * Finds a polygon's signed distance in one pass over its edges: the nearest edge gives the size
 * and the parity of ray crossings gives the sign. The constructor computes the bounds once from
 * the points. Star builds its list of corners and goes through that same constructor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>A closed polygon (convex or not) through the points in order; inside by the even-odd rule.</summary>
public sealed class PolygonShape : IShape
{
    readonly Vector2[] _points;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // The array is kept without a copy and Bounds is computed just once, so callers must not
        // change the points afterwards.
        _points = points;
        var b = new Bounds(points[0].X, points[0].Y, points[0].X, points[0].Y);
        foreach (var p in points) b = b.Union(new Bounds(p.X, p.Y, p.X, p.Y));
        Bounds = b;
    }

    /// <summary>A regular polygon or star: alternating outer and inner radii when <paramref name="inner"/> is given.</summary>
    public static PolygonShape Star(Vector2 center, int points, float outer, float inner, float rotationDegrees = -90f)
    {
        var list = new Vector2[points * 2];
        for (int i = 0; i < list.Length; i++)
        {
            float a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            list[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new PolygonShape(list);
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[j];
            var b = _points[i];
            d = MathF.Min(d, CapsuleShape.SegmentDistance(p, a, b));
            // Flips for each edge that a ray from p toward +x crosses. The first test fails for
            // level edges, so the division never sees b.Y equal to a.Y.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -d : d;
    }
}
