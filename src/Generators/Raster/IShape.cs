using System.Numerics;

namespace Zorbel.Generators.Raster;

/// <summary>
/// A region given by its signed distance: negative inside, positive outside, in drawing units.
/// Distances need only be exact near the edge, where they decide the anti-aliased coverage.
/// Combine shapes with the operations of <see cref="ShapeOps"/>.
/// </summary>
public interface IShape
{
    float Distance(Vector2 p);

    /// <summary>A box that holds every point with a negative distance.</summary>
    Bounds Bounds { get; }
}
