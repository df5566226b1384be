/*
 * Takes the larger of the two distances, so a point counts as inside only where both are negative.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

public sealed class IntersectShape(IShape a, IShape b) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));

    public Bounds Bounds => a.Bounds.Intersect(b.Bounds);
}
