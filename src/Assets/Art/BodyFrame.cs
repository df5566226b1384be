using System.Numerics;

namespace Zorbel.Assets.Art;

/// <summary>Where a round creature's body sits: its centre and radius, in drawing units.</summary>
public readonly record struct BodyFrame(float X, float Y, float R)
{
    public Vector2 Center => new(X, Y);

    /// <summary>A point given in body radii from the centre.</summary>
    public Vector2 At(float rx, float ry) => new(X + rx * R, Y + ry * R);
}
