using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Moves a position to an end point in hops. The ground path follows the tween's easing; the
/// height of each hop follows plain time (a parabola per hop, peaking at the jump power), so the
/// hops keep their rhythm whatever the easing.
/// </summary>
internal sealed class JumpTween : Tweener
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _end;
    readonly float _power;
    readonly int _jumps;
    Vector3 _start;

    public JumpTween(TweenRunner runner, object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(runner, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _power = power;
        if (jumps < 1) runner.LogError($"A jump needs at least one hop, not {jumps}; it makes one.");
        _jumps = Math.Max(1, jumps);
    }

    protected override void Capture() => _start = _getter();

    protected override void Apply(float eased, float linear)
    {
        float hop = linear * _jumps;
        hop -= MathF.Floor(hop);
        var position = Vector3.Lerp(_start, _end, eased);
        position.Y += _power * 4f * hop * (1f - hop);
        _setter(position);
    }
}
