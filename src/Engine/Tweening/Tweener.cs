namespace Zorbel.Engine.Tweening;

/// <summary>A tween that drives values from the start values it captures to its end values over a fixed duration.</summary>
internal abstract class Tweener : Tween
{
    readonly double _duration;

    protected Tweener(TweenRunner runner, object? target, float duration) : base(runner, target, Tweens.DefaultEase) =>
        _duration = runner.CheckedSeconds(duration, "duration");

    public override double Duration => _duration;

    /// <summary>Reads the start values from the target.</summary>
    protected abstract void Capture();

    /// <summary>Writes the values at eased share <paramref name="eased"/>; <paramref name="linear"/> is the plain share of time.</summary>
    protected abstract void Apply(float eased, float linear);

    internal sealed override void OnStart() => Capture();

    internal sealed override void RenderTimeline(double time, bool silent)
    {
        float linear = _duration <= 0 ? 1f : (float)(time / _duration);
        Apply(Eases.Evaluate(Ease, linear), linear);
    }
}
