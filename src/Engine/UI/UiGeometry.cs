using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>Small plane geometry shared by hit testing and the draw list.</summary>
internal static class UiGeometry
{
    /// <summary>Turns a point counter-clockwise by <paramref name="degrees"/> around <paramref name="center"/>.</summary>
    public static Vector2 Rotate(Vector2 point, Vector2 center, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var d = point - center;
        return center + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
