using System.Numerics;

namespace Zorbel.Generators.Raster;

/// <summary>Growing, combining, moving and turning shapes.</summary>
public static class ShapeOps
{
    /// <summary>The shape grown outward by <paramref name="by"/> (shrunk when negative), with rounded corners.</summary>
    public static IShape Grow(this IShape shape, float by) => new OffsetShape(shape, by);

    /// <summary>A band of the given width centred on the edge.</summary>
    public static IShape Outline(this IShape shape, float width) => new OutlineShape(shape, width);

    public static IShape Union(this IShape shape, IShape other) => new UnionShape(shape, other);
    public static IShape Intersect(this IShape shape, IShape other) => new IntersectShape(shape, other);
    public static IShape Minus(this IShape shape, IShape other) => new SubtractShape(shape, other);

    /// <summary>Everything outside the shape, for clipped fills.</summary>
    public static IShape Invert(this IShape shape) => new InvertedShape(shape);

    public static IShape Move(this IShape shape, float dx, float dy) => new TransformedShape(shape, Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Turned clockwise on screen (y down) by degrees about a point.</summary>
    public static IShape Rotate(this IShape shape, float degrees, Vector2 about) =>
        new TransformedShape(shape, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, about));

    public static IShape Scale(this IShape shape, float factor, Vector2 about) =>
        new TransformedShape(shape, Matrix3x2.CreateScale(factor, about));
}
