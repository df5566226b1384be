namespace Zorbel.Engine.Tweening;

/// <summary>Which way a rotation tween turns to reach its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation; never more than half a turn.</summary>
    Fast,

    /// <summary>Every Euler angle moves straight from its start to its end value, so 0 to 720 turns twice.</summary>
    FastBeyond360,
}
