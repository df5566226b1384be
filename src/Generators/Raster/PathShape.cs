using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>
/// An open line through points, drawn with round caps and joins; its width may taper linearly
/// from the first point to the last. Arcs and quadratic curves are made of many short pieces.
/// </summary>
public sealed class PathShape : IShape
{
    readonly Vector2[] _points;
    readonly float _startRadius;
    readonly float _endRadius;

    public PathShape(IReadOnlyList<Vector2> points, float width, float endWidth = -1f)
    {
        if (points.Count < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
        _points = points.ToArray();
        _startRadius = width / 2f;
        _endRadius = endWidth < 0 ? width / 2f : endWidth / 2f;
        var b = new Bounds(_points[0].X, _points[0].Y, _points[0].X, _points[0].Y);
        foreach (var p in _points) b = b.Union(new Bounds(p.X, p.Y, p.X, p.Y));
        Bounds = b.Inflate(MathF.Max(_startRadius, _endRadius));
    }

    /// <summary>A circular arc; angles in degrees, clockwise on screen from +x.</summary>
    public static PathShape Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float width, int pieces = 16)
    {
        var pts = new Vector2[pieces + 1];
        for (int i = 0; i <= pieces; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / pieces) * MathF.PI / 180f;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new PathShape(pts, width);
    }

    /// <summary>A quadratic curve from a to b pulled toward the control point.</summary>
    public static PathShape Curve(Vector2 a, Vector2 control, Vector2 b, float width, float endWidth = -1f, int pieces = 12)
    {
        var pts = new Vector2[pieces + 1];
        for (int i = 0; i <= pieces; i++)
        {
            float t = (float)i / pieces;
            pts[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
        }
        return new PathShape(pts, width, endWidth);
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        int last = _points.Length - 1;
        float maxRadius = MathF.Max(_startRadius, _endRadius);
        for (int i = 0; i < last; i++)
        {
            var a = _points[i];
            // A piece whose box lies farther away than the best so far cannot be nearer.
            var lo = Vector2.Min(a, _points[i + 1]);
            var hi = Vector2.Max(a, _points[i + 1]);
            if ((Vector2.Max(Vector2.Max(lo - p, p - hi), Vector2.Zero)).Length() - maxRadius >= best) continue;
            var ba = _points[i + 1] - a;
            float len = Vector2.Dot(ba, ba);
            float h = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ba) / len, 0f, 1f) : 0f;
            float t = (i + h) / last;
            float r = _startRadius + (_endRadius - _startRadius) * t;
            best = MathF.Min(best, (p - a - ba * h).Length() - r);
        }
        return best;
    }
}
