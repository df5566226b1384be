/*
 * Moves the edge by subtracting a constant from the inner distance; a negative constant shrinks
 * the shape, which the inner box still holds.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

public sealed class OffsetShape(IShape inner, float by) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => inner.Distance(p) - by;

    public Bounds Bounds => by > 0 ? inner.Bounds.Inflate(by) : inner.Bounds;
}
