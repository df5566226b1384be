using System.Numerics;

namespace Zorbel.Engine;

/// <summary>A box of <see cref="Size"/> in the object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeStale(); }
    }

    private protected override WorldShape ComputeShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, Vector3.Abs(_size * transform.LossyScale) * 0.5f);
}
