/*
 * Turns a transform from the rotation it has when Capture runs to fixed Euler angles. Capture
 * prepares the start and end as quaternions, and the start as angles too; Apply blends one pair,
 * chosen by the mode, and writes to the space that was read.
 */
using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>Turns a transform (world or local rotation) to Euler angles, the shortest way or through the whole angle.</summary>
internal sealed class RotationTween : Tweener
{
    readonly Transform _transform;
    readonly bool _local;
    readonly Vector3 _endAngles;
    readonly RotateMode _mode;
    Quaternion _startRotation;
    Quaternion _endRotation;
    Vector3 _startAngles;

    public RotationTween(TweenRunner runner, Transform transform, bool local, Vector3 endAngles, float duration, RotateMode mode)
        : base(runner, transform, duration)
    {
        _transform = transform;
        _local = local;
        _endAngles = endAngles;
        _mode = mode;
    }

    protected override void Capture()
    {
        _startRotation = _local ? _transform.LocalRotation : _transform.Rotation;
        // Angles recovered from a quaternion carry no count of full turns made earlier.
        _startAngles = Rotations.ToEuler(_startRotation);
        _endRotation = Rotations.Euler(_endAngles);
    }

    protected override void Apply(float eased, float linear)
    {
        // From 0 to 270 degrees about one axis, Slerp goes 90 degrees backward, while blending the
        // angles passes 135 halfway.
        var rotation = _mode == RotateMode.Fast
            ? Quaternion.Slerp(_startRotation, _endRotation, eased)
            : Rotations.Euler(Vector3.Lerp(_startAngles, _endAngles, eased));
        if (_local) _transform.LocalRotation = rotation;
        else _transform.Rotation = rotation;
    }
}
