using System.Numerics;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Run;

/// <summary>
/// Where runner i of the crowd stands: a Fermat spiral in the container's local x–z plane,
/// folded at the road's edges so that nobody stands beside the road.
/// </summary>
public static class SpiralFormation
{
    /// <summary>Half the road's width in world units; the steering keeps every runner inside it.</summary>
    public const float RoadHalfWidth = RoadMeasures.RoadHalfWidth;

    /// <summary>
    /// The local (x, z) of runner <paramref name="index"/>: radius <paramref name="distanceFactor"/> × √i
    /// at angle <paramref name="radius"/> × i radians. A runner whose |x| exceeds the edge
    /// (4 / <paramref name="scale"/> in local units) is put on the edge and moved toward −z by its overshoot.
    /// </summary>
    public static Vector2 Place(int index, float distanceFactor, float radius, float scale)
    {
        float r = distanceFactor * MathF.Sqrt(index);
        float theta = radius * index;
        float x = r * MathF.Cos(theta);
        float z = r * MathF.Sin(theta);
        float edge = RoadHalfWidth / scale;
        if (MathF.Abs(x) > edge)
        {
            z -= MathF.Abs(x) - RoadHalfWidth;
            x = x >= 0f ? edge : -edge;
        }
        return new Vector2(x, z);
    }
}
