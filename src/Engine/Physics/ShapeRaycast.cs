using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Where a ray first enters a world shape. A ray that starts inside a shape does not hit it,
/// as in the usual engines, so a camera inside a volume still sees what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    public static bool TryHit(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance) =>
        shape.IsSphere ? HitSphere(shape, origin, direction, out distance) : HitBox(shape, origin, direction, out distance);

    static bool HitSphere(in WorldShape sphere, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var m = origin - sphere.Center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - sphere.Radius * sphere.Radius;
        if (c <= 0f) return false;
        float discriminant = b * b - c;
        if (b > 0f || discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>Slab test in the box's own frame.</summary>
    static bool HitBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var local = origin - box.Center;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float o = Vector3.Dot(local, axis);
            float d = Vector3.Dot(direction, axis);
            float h = box.HalfExtent(i);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (enter < 0f) return false;
        distance = enter;
        return true;
    }
}
