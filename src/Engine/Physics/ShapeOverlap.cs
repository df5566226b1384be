/*
 * Gives the final yes or no on a pair whose axis-aligned bounds already overlap. Test picks a
 * routine by the two kinds of shape: spheres compare centre distance, a box and a sphere use the
 * box's closest point, and two boxes search for a separating axis. It keeps no state and relies on
 * each box's axes being perpendicular unit vectors.
 */
using System.Numerics;

namespace Zorbel.Engine;

/// <summary>Exact overlap of two world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    // Keeps the cross-product axes of nearly parallel edges from reporting a false gap.
    const float ParallelEpsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.IsSphere && b.IsSphere) return SphereSphere(a, b);
        // BoxSphere takes the box first; swapping is harmless because overlap is symmetric.
        if (a.IsSphere) return BoxSphere(b, a);
        if (b.IsSphere) return BoxSphere(a, b);
        return BoxBox(a, b);
    }

    static bool SphereSphere(in WorldShape a, in WorldShape b)
    {
        // Comparing squares saves a root: radii 1 and 2 with centres 3 apart give 9 <= 9, a touch.
        float reach = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    static bool BoxSphere(in WorldShape box, in WorldShape sphere)
    {
        var offset = sphere.Center - box.Center;
        var closest = box.Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = box.HalfExtent(i);
            // With half extent 1, an offset of 3 clamps to 1. A centre inside the box is its own
            // closest point. Math.Clamp throws when its minimum exceeds its maximum, so half
            // extents must not be negative.
            closest += axis * Math.Clamp(Vector3.Dot(offset, axis), -h, h);
        }
        return Vector3.DistanceSquared(closest, sphere.Center) <= sphere.Radius * sphere.Radius;
    }

    /// <summary>Separating axis test over the 3 + 3 face normals and the 9 edge cross products.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Row i is an axis of a, column j an axis of b, so r converts between the two
                // frames.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelEpsilon;
            }

        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ)];
        Span<float> ea = [a.HalfExtent(0), a.HalfExtent(1), a.HalfExtent(2)];
        Span<float> eb = [b.HalfExtent(0), b.HalfExtent(1), b.HalfExtent(2)];

        for (int i = 0; i < 3; i++)
        {
            float rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            // Rebuilds the centre offset along b's axis j from its components in a's frame.
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + eb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // The candidate axis is a's axis i crossed with b's axis j; i1 and i2 are the other
            // two, so i = 1 gives 2 and 0. The axis is not normalised, which is fine since both
            // sides of the comparison scale alike.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }
}
