using System.Globalization;
using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Reads the centre lines of a glyph. Strokes are separated by ';'. A stroke is a polyline of
/// points "x,y" and arcs "a(cx,cy,rx,ry,from,to)", an elliptic arc whose angles are degrees
/// counter-clockwise from +x (from &gt; to runs clockwise); consecutive parts are joined by
/// straight lines. Units: baseline at y = 0, a line is 10 units high.
/// </summary>
public static class StrokePath
{
    const float DegreesPerArcStep = 10f;

    public static List<(Vector2 A, Vector2 B)> Parse(string path)
    {
        var segments = new List<(Vector2, Vector2)>();
        foreach (var stroke in path.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var points = new List<Vector2>();
            foreach (var part in stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (part.StartsWith("a(", StringComparison.Ordinal)) AddArc(points, Numbers(part[2..^1], 6));
                else
                {
                    var xy = Numbers(part, 2);
                    points.Add(new Vector2(xy[0], xy[1]));
                }
            }
            if (points.Count == 1) points.Add(points[0]);
            for (int i = 1; i < points.Count; i++) segments.Add((points[i - 1], points[i]));
        }
        return segments;
    }

    static void AddArc(List<Vector2> points, float[] arc)
    {
        var (centre, radius) = (new Vector2(arc[0], arc[1]), new Vector2(arc[2], arc[3]));
        float from = arc[4], to = arc[5];
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / DegreesPerArcStep));
        for (int i = 0; i <= steps; i++)
        {
            float radians = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points.Add(centre + radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        }
    }

    static float[] Numbers(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length != count) throw new FormatException($"Expected {count} numbers in '{text}'.");
        return parts.Select(p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
    }
}
