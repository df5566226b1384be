/*
 * Takes the smallest distance among its parts, so a point is inside when at least one part holds
 * it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

public sealed class UnionShape : IShape
{
    readonly IShape[] _parts;

    public UnionShape(params IShape[] parts)
    {
        // The box below is seeded from the first part, so an empty list is refused. The array
        // itself is kept and must not change later.
        if (parts.Length == 0) throw new ArgumentException("A union needs at least one shape.", nameof(parts));
        _parts = parts;
        var b = parts[0].Bounds;
        foreach (var s in parts) b = b.Union(s.Bounds);
        Bounds = b;
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (var s in _parts) d = MathF.Min(d, s.Distance(p));
        return d;
    }
}
