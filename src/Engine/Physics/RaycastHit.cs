using System.Numerics;

namespace Zorbel.Engine;

/// <summary>Where a ray cast met a collider; meaningful only when the cast reported a hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
}
