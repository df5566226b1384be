namespace Zorbel.Engine.Tweening;

/// <summary>Drives one value through a getter and a setter, from the value read at the start to an end value.</summary>
internal sealed class ValueTween<T> : Tweener
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly Func<T, T, float, T> _lerp;
    readonly T _end;
    T _start = default!;

    public ValueTween(TweenRunner runner, object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(runner, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    protected override void Capture() => _start = _getter();

    protected override void Apply(float eased, float linear) => _setter(_lerp(_start, _end, eased));
}
