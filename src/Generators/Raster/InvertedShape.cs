using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>Everything outside a shape; only useful clipped by another shape, which bounds it.</summary>
public sealed class InvertedShape(IShape inner) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => -inner.Distance(p);

    public Bounds Bounds => new(-1e6f, -1e6f, 1e6f, 1e6f);
}
