namespace Zorbel.Engine.Tweening;

/// <summary>
/// Easing curves: how a tween's progress (0 at its start, 1 at its end) maps to the share of the
/// change that is shown. Every curve is 0 at 0 and 1 at 1.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InOutExpo,

    /// <summary>Overshoots the end by about 10 % and settles back onto it.</summary>
    OutBack,

    /// <summary>Reaches the end early and bounces on it three times, each bounce smaller.</summary>
    OutBounce,

    /// <summary>
    /// A flash goes from start to end at a constant pace; our tweens make one flash, so the curve
    /// is a straight line that reaches the end at 1. A jump eased this way covers the ground evenly.
    /// </summary>
    Flash,
}
