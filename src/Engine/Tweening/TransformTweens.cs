using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>Moves, turns and scales of a transform; each tween's target is the transform, so it dies with its object.</summary>
public static class TransformTweens
{
    static TweenRunner Runner => EngineKernel.Current.Tweens;

    /// <summary>Moves the world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Runner.To(() => transform.Position, p => transform.Position = p, position, duration, transform);

    public static Tween LocalMoveTo(this Transform transform, Vector3 position, float duration) =>
        Runner.To(() => transform.LocalPosition, p => transform.LocalPosition = p, position, duration, transform);

    /// <summary>Moves only the local x; the other axes stay free for other tweens.</summary>
    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Runner.To(() => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, x, duration, transform);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        Runner.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration, transform);

    public static Tween LocalMoveZTo(this Transform transform, float z, float duration) =>
        Runner.To(() => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, z, duration, transform);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner.Register(new RotationTween(Runner, transform, false, eulerAngles, duration, mode));

    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner.Register(new RotationTween(Runner, transform, true, eulerAngles, duration, mode));

    /// <summary>Scales every axis of the local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Runner.To(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration, transform);

    /// <summary>Scales only the local x; the other axes stay free for other tweens.</summary>
    public static Tween ScaleXTo(this Transform transform, float x, float duration) =>
        Runner.To(() => transform.LocalScale.X, v => transform.LocalScale = transform.LocalScale with { X = v }, x, duration, transform);

    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        Runner.To(() => transform.LocalScale.Y, v => transform.LocalScale = transform.LocalScale with { Y = v }, y, duration, transform);
}
