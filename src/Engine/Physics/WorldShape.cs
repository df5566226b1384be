/*
 * Immutable result of placing a collider, cached by Collider and read by the broad phase, the
 * overlap test and the ray test. Box and Sphere build it through the private constructor, which
 * derives the bounds from the centre and a reach per world axis. Readers check IsSphere to choose
 * between Radius and the oriented axes.
 */
using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// A collider placed in the world: an oriented box (centre, unit axes, half extents) or a
/// sphere (centre, radius), with its axis-aligned bounds.
/// </summary>
internal readonly struct WorldShape
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly float Radius;
    public readonly bool IsSphere;
    public readonly Vector3 Min, Max;

    WorldShape(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents, float radius, bool isSphere, Vector3 reach)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        Radius = radius;
        IsSphere = isSphere;
        Min = center - reach;
        Max = center + reach;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // The axes come out with unit length only if the rotation is a normalised quaternion.
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        // Absolute values add up each axis's farthest contribution: half extents of 1 turned 45
        // degrees about Y reach about 1.414 in X and Z, and 1 in Y.
        var reach = Vector3.Abs(x) * halfExtents.X + Vector3.Abs(y) * halfExtents.Y + Vector3.Abs(z) * halfExtents.Z;
        return new WorldShape(center, x, y, z, halfExtents, 0f, false, reach);
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(radius), radius, true, new Vector3(radius));

    /// <summary>
    /// Any index other than 0 or 1 yields Z, without a range check.
    /// </summary>
    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
    public float HalfExtent(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>
    /// A gap on one axis is enough to reject; touching bounds pass, matching the exact test that
    /// follows.
    /// </summary>
    public bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
