using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>The outline of a pie-shaped fill of the unit square, as a fan around its centre.</summary>
internal static class RadialFill
{
    static readonly float[] s_cornerAngles = [45f, 135f, 225f, 315f];

    /// <summary>
    /// The centre, then the points where the slice meets the square's edge, from the start angle
    /// (degrees, counter-clockwise from +x) round by <paramref name="amount"/> of a turn.
    /// </summary>
    public static List<Vector2> Outline(float amount, float startDegrees, bool clockwise)
    {
        float sweep = 360f * Math.Clamp(amount, 0f, 1f);
        float sign = clockwise ? -1f : 1f;
        var points = new List<Vector2> { new(0.5f, 0.5f), EdgePoint(startDegrees) };
        var corners = new List<float>(4);
        foreach (float corner in s_cornerAngles)
        {
            float along = Wrap(sign * (corner - startDegrees));
            if (along > 0f && along < sweep) corners.Add(along);
        }
        corners.Sort();
        foreach (float along in corners) points.Add(EdgePoint(startDegrees + sign * along));
        points.Add(EdgePoint(startDegrees + sign * sweep));
        return points;
    }

    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    static Vector2 EdgePoint(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }
}
