using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>Where the focus goes from one rectangle in a direction, and where it starts.</summary>
public static class FocusSearch
{
    /// <summary>A sideways gap counts this many times its length against a target.</summary>
    const float SidewaysWeight = 2f;

    /// <summary>
    /// The target nearest to <paramref name="from"/> whose centre lies beyond its far edge in
    /// <paramref name="direction"/> (a unit axis, y up), else, when none does, beyond its centre:
    /// the distance along the direction plus twice the sideways gap between the two rectangles
    /// (none when they overlap sideways, so a row or column goes first), with half the sideways
    /// offset of the centres to break ties. Null when nothing lies that way.
    /// </summary>
    public static FocusTarget? Nearest(Rect from, Vector2 direction, IReadOnlyList<FocusTarget> targets, FocusTarget? except = null)
    {
        float halfDepth = MathF.Abs(Vector2.Dot(new Vector2(from.Width, from.Height), direction)) / 2f;
        return Nearest(from, direction, targets, except, halfDepth) ?? Nearest(from, direction, targets, except, 1f);
    }

    static FocusTarget? Nearest(Rect from, Vector2 direction, IReadOnlyList<FocusTarget> targets, FocusTarget? except, float beyond)
    {
        var sideways = new Vector2(direction.Y, -direction.X);
        var centre = from.Center;
        FocusTarget? best = null;
        float bestScore = float.MaxValue;
        foreach (var target in targets)
        {
            if (except is { } skip && target.IsSame(skip)) continue;
            var rect = target.ScreenRect;
            float along = Vector2.Dot(rect.Center - centre, direction);
            if (along < beyond) continue;
            float offset = MathF.Abs(Vector2.Dot(rect.Center - centre, sideways));
            float score = along + SidewaysWeight * SidewaysGap(from, rect, sideways) + offset / 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }
        return best;
    }

    /// <summary>The first target marked as the default, else the one highest on the screen (leftmost of a row).</summary>
    public static FocusTarget? Default(IReadOnlyList<FocusTarget> targets)
    {
        FocusTarget? best = null;
        foreach (var target in targets)
        {
            if (target.IsDefault) return target;
            if (best is not { } b || IsBefore(target.ScreenRect, b.ScreenRect)) best = target;
        }
        return best;
    }

    static bool IsBefore(Rect a, Rect b) =>
        MathF.Abs(a.Center.Y - b.Center.Y) > 1f ? a.Center.Y > b.Center.Y : a.Center.X < b.Center.X;

    /// <summary>The gap between the rectangles across the direction; 0 when they overlap there.</summary>
    static float SidewaysGap(Rect a, Rect b, Vector2 sideways)
    {
        bool horizontal = MathF.Abs(sideways.X) > 0.5f;
        float aMin = horizontal ? a.X : a.Y, aMax = horizontal ? a.XMax : a.YMax;
        float bMin = horizontal ? b.X : b.Y, bMax = horizontal ? b.XMax : b.YMax;
        return Math.Max(0f, Math.Max(bMin - aMax, aMin - bMax));
    }
}
