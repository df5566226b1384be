/*
 * Takes the distance to the centre less the radius, so with radius 3 a point 5 away gives 2 and
 * the centre gives -3.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

public sealed class CircleShape(Vector2 center, float radius) : IShape
{
    public CircleShape(float x, float y, float radius) : this(new Vector2(x, y), radius) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;

    public Bounds Bounds => Bounds.Around(center, radius, radius);
}
