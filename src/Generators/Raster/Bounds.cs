using System.Numerics;

namespace Zorbel.Generators.Raster;

/// <summary>An axis-aligned box in drawing units, y down; used to limit the pixels a shape touches.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Bounds Around(Vector2 center, float rx, float ry) => new(center.X - rx, center.Y - ry, center.X + rx, center.Y + ry);

    public Bounds Inflate(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public Bounds Union(Bounds o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public Bounds Intersect(Bounds o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    /// <summary>The box around this box's four corners after the transform.</summary>
    public Bounds Transform(Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(MinX, MinY), m);
        var b = Vector2.Transform(new Vector2(MaxX, MinY), m);
        var c = Vector2.Transform(new Vector2(MinX, MaxY), m);
        var d = Vector2.Transform(new Vector2(MaxX, MaxY), m);
        return new(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                   MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
