using System.Numerics;

namespace Zorbel.Engine;

/// <summary>A sphere of <see cref="Radius"/>, scaled by the largest axis of the object's world scale.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeStale(); }
    }

    private protected override WorldShape ComputeShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        return WorldShape.Sphere(transform.TransformPoint(Center), MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
