/*
 * Folds the inner distance with an absolute value, so width 4 keeps the points within 2 of the
 * edge on either side.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

public sealed class OutlineShape(IShape inner, float width) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - width / 2f;

    public Bounds Bounds => inner.Bounds.Inflate(width / 2f);
}
