using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>An axis-aligned box from its top-left corner and size, with round corners of the given radius.</summary>
public sealed class RoundedRectShape(float x, float y, float width, float height, float radius) : IShape
{
    readonly Vector2 _center = new(x + width / 2f, y + height / 2f);
    readonly Vector2 _half = new(width / 2f, height / 2f);
    readonly float _radius = MathF.Min(radius, MathF.Min(width, height) / 2f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - _center) - _half + new Vector2(_radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }

    public Bounds Bounds => new(x, y, x + width, y + height);
}
