using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Run;

namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// Steers the run as a finger on the road would: it presses, holds and slides sideways, and lets
/// go when the run ends. Each frame it picks the lane across the road that looks best (the better
/// gate of the next pair, clear of whatever harms the crowd, past waiting runners) and slides
/// toward it, taking a fresh hold in the middle of the screen when the finger nears an edge.
/// </summary>
internal sealed class RoadPilot
{
    const float LookAhead = 26f;
    const float LaneStep = 0.25f;
    const float HarmWeight = 60f;
    const float GateWeight = 4f;
    const float HelperWeight = 3f;
    const float MoveCost = 0.3f;
    const float HarmHorizon = 11f;
    const float GateCentring = 1f;
    const float CrossingHorizon = 3f;
    const float AlongsideWeight = 3f;
    const float PadWeight = 30f;
    const float JumpLength = 8f;

    /// <summary>World units the crowd moves per screen width of drag is about this factor times the sensitivity of the controls; the finger corrects as it goes.</summary>
    const float RoadWidthPerScreen = 8.8f;
    const float MostPixelsPerFrame = 30f;

    readonly RoadLook _look = new();
    Vector2 _finger;
    bool _holding;
    float _lane;

    /// <summary>One frame of the run.</summary>
    public void Steer(ChibiController crowd, Transform road, ScreenInfo screen, InputState input)
    {
        if (!_holding)
        {
            _finger = new Vector2(screen.Width / 2f, screen.Height * 0.45f);
            input.QueuePointerPress(_finger);
            _holding = true;
            return;
        }
        var position = crowd.Transform.Position;
        _look.Read(road, position.Z, LookAhead);
        _lane = BestLane(position.X, HalfWidth(crowd));
        float pixels = (_lane - position.X) * screen.Width / RoadWidthPerScreen * 0.5f;
        _finger.X += Math.Clamp(pixels, -MostPixelsPerFrame, MostPixelsPerFrame);
        if (_finger.X < screen.Width * 0.04f || _finger.X > screen.Width * 0.96f)
        {
            LetGo(input);
            return;
        }
        input.QueuePointerMove(_finger);
    }

    /// <summary>Lifts the finger, if it is down.</summary>
    public void LetGo(InputState input)
    {
        if (!_holding) return;
        input.QueuePointerRelease(_finger);
        _holding = false;
    }

    float BestLane(float crowdX, float halfWidth)
    {
        float edge = SpiralFormation.RoadHalfWidth - halfWidth;
        float best = crowdX, bestScore = float.NegativeInfinity;
        for (float x = -edge; x <= edge + 1e-3f; x += LaneStep)
        {
            float score = Score(x, crowdX, halfWidth) - MoveCost * MathF.Abs(x - crowdX);
            if (score > bestScore)
            {
                bestScore = score;
                best = x;
            }
        }
        return best;
    }

    float Score(float x, float crowdX, float halfWidth)
    {
        float score = 0f;
        float nextRow = float.MaxValue;
        foreach (var (span, _) in _look.Gates) nextRow = MathF.Min(nextRow, span.Ahead);
        // Of a pair side by side, the crowd takes the gate nearest its centre.
        float nearest = float.MaxValue;
        int value = 0;
        bool gateAhead = false;
        foreach (var (span, gateValue) in _look.Gates)
        {
            if (span.Ahead > nextRow + 1.5f) continue;
            float distance = MathF.Abs(span.Centre - x);
            if (distance < nearest)
            {
                nearest = distance;
                value = gateValue;
                gateAhead = true;
            }
        }
        // Well inside the chosen gate, so the crowd's centre is sure to meet it.
        if (gateAhead) score += GateWeight * value - GateCentring * nearest;
        // What harms counts by the share of the crowd's width it would sweep.
        // Close by, the way across counts too: sliding through a saw is as bad as stopping in it.
        float padAhead = float.NaN;
        foreach (var pad in _look.Pads)
        {
            if (pad.Ahead >= HarmHorizon) continue;
            float share = Overlap(x - halfWidth, x + halfWidth, pad, 2f * halfWidth);
            score += PadWeight * share;
            if (share > 0.8f) padAhead = pad.Ahead;
        }
        foreach (var span in _look.Harm)
        {
            if (span.Ahead >= HarmHorizon) continue;
            // Met on the pad, what follows it is jumped over.
            if (span.Ahead > padAhead && span.Ahead < padAhead + JumpLength) continue;
            float from = span.Ahead < CrossingHorizon ? MathF.Min(x, crowdX) : x;
            float to = span.Ahead < CrossingHorizon ? MathF.Max(x, crowdX) : x;
            float nearness = span.Ahead < CrossingHorizon ? AlongsideWeight : 1f - span.Ahead / (HarmHorizon + 1f);
            score -= HarmWeight * nearness * Overlap(from - halfWidth - 0.3f, to + halfWidth + 0.3f, span, 2f * halfWidth + 0.6f);
        }
        foreach (var span in _look.Helpers)
            if (span.Covers(x, halfWidth)) score += HelperWeight;
        foreach (var (span, figures) in _look.Enemies)
            if (span.Covers(x, halfWidth)) score -= figures;
        return score;
    }

    /// <summary>How much of a crowd <paramref name="width"/> wide meets <paramref name="span"/> on its way across from <paramref name="left"/> to <paramref name="right"/>, from 0 to 1.</summary>
    static float Overlap(float left, float right, RoadSpan span, float width)
    {
        float covered = MathF.Min(right, span.Right) - MathF.Max(left, span.Left);
        return covered <= 0f ? 0f : MathF.Min(1f, covered / width);
    }

    /// <summary>How far the crowd's formation reaches either side of its centre, world units.</summary>
    static float HalfWidth(ChibiController crowd)
    {
        if (crowd.Transform.ChildCount < 2) return 0.5f;
        var container = crowd.Transform.GetChild(1);
        float widest = 0f;
        foreach (var runner in container.Children) widest = MathF.Max(widest, MathF.Abs(runner.LocalPosition.X));
        return MathF.Min(widest * container.LossyScale.X + 0.3f, SpiralFormation.RoadHalfWidth - 0.5f);
    }
}
