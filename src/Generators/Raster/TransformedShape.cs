/*
 * Carries the point back through the inverted matrix into the inner shape's own space, measures
 * there, and scales the result to outer units.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorbel.Generators.Raster;

/// <summary>A shape moved, turned and uniformly scaled by a matrix.</summary>
public sealed class TransformedShape : IShape
{
    readonly IShape _inner;
    readonly Matrix3x2 _inverse;
    readonly float _scale;

    public TransformedShape(IShape inner, Matrix3x2 transform)
    {
        _inner = inner;
        if (!Matrix3x2.Invert(transform, out _inverse)) throw new ArgumentException("The transform cannot be inverted.", nameof(transform));
        // The determinant is the area factor and its root the length factor: scaling by 3 gives 9,
        // then 3. Uneven scaling would have no single factor.
        _scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        Bounds = inner.Bounds.Transform(transform);
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => _inner.Distance(Vector2.Transform(p, _inverse)) * _scale;
}
