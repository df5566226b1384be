using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>The tweens of the current context (<see cref="TweenRunner"/>), for game code; holds no state of its own.</summary>
public static class Tweens
{
    /// <summary>The easing of every tween that sets none (sequences' own timelines stay linear).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    static TweenRunner Runner => EngineKernel.Current.Tweens;

    public static Sequence Sequence() => Runner.Sequence();

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null) =>
        Runner.To(getter, setter, endValue, duration, target);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, object? target = null) =>
        Runner.To(getter, setter, endValue, duration, target);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, object? target = null) =>
        Runner.To(getter, setter, endValue, duration, target);

    /// <inheritdoc cref="TweenRunner.Kill"/>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <inheritdoc cref="TweenRunner.Pause"/>
    public static int Pause(object target) => Runner.Pause(target);

    /// <inheritdoc cref="TweenRunner.Play"/>
    public static int Play(object target) => Runner.Play(target);
}
