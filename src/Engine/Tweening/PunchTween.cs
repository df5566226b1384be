using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// A blow that springs back: the value swings toward start + punch, then back past the start
/// (scaled by the elasticity, 0 to 1), <c>vibrato</c> swings in all, shrinking evenly to rest
/// exactly at the start value at the end.
/// </summary>
internal sealed class PunchTween : Tweener
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _punch;
    readonly int _vibrato;
    readonly float _elasticity;
    Vector3 _start;

    public PunchTween(TweenRunner runner, object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override void Capture() => _start = _getter();

    protected override void Apply(float eased, float linear)
    {
        float t = Math.Clamp(eased, 0f, 1f);
        float swing = MathF.Sin(MathF.PI * _vibrato * t);
        if (swing < 0f) swing *= _elasticity;
        _setter(_start + _punch * (swing * (1f - t)));
    }
}
