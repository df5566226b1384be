using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>The first shape with the second cut out of it.</summary>
public sealed class SubtractShape(IShape from, IShape cut) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Max(from.Distance(p), -cut.Distance(p));

    public Bounds Bounds => from.Bounds;
}
