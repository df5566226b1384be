using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>Jumps, punches and shakes of a transform; each tween's target is the transform, so it dies with its object.</summary>
public static class TransformEffectTweens
{
    static TweenRunner Runner => EngineKernel.Current.Tweens;

    /// <summary>Hops the world position to <paramref name="end"/>: <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Runner.Register(new JumpTween(Runner, transform, () => transform.Position, p => transform.Position = p, end, power, jumps, duration));

    /// <summary>Hops the local position to <paramref name="end"/>: <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tween LocalJumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Runner.Register(new JumpTween(Runner, transform, () => transform.LocalPosition, p => transform.LocalPosition = p, end, power, jumps, duration));

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back to it.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner.Register(new PunchTween(Runner, transform, () => transform.LocalScale, s => transform.LocalScale = s, punch, duration, vibrato, elasticity));

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to it.</summary>
    public static Tween PunchLocalPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner.Register(new PunchTween(Runner, transform, () => transform.LocalPosition, p => transform.LocalPosition = p, punch, duration, vibrato, elasticity));

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis and brings it back.</summary>
    public static Tween ShakeLocalPosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Runner.Register(new ShakeTween(Runner, transform, () => transform.LocalPosition, p => transform.LocalPosition = p,
            duration, strength, vibrato, randomness, fadeOut, mode));

    public static Tween ShakeLocalPosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.ShakeLocalPosition(duration, new Vector3(strength), vibrato, randomness, fadeOut, mode);

    /// <summary>Shakes the local scale within <paramref name="strength"/> per axis and brings it back.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Runner.Register(new ShakeTween(Runner, transform, () => transform.LocalScale, s => transform.LocalScale = s,
            duration, strength, vibrato, randomness, fadeOut, mode));

    public static Tween ShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut, mode);
}
