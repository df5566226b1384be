using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Tutorial;

/// <summary>A pulsing tap for ever: grows to 1.2 times its starting scale over half a second and shrinks back, in game time.</summary>
public sealed class TouchFingerAnim : Behaviour
{
    const float Growth = 1.2f;
    const float Seconds = 0.5f;

    protected override void Start() => Transform.ScaleTo(Transform.LocalScale * Growth, Seconds).SetLoops(-1, LoopType.Yoyo);
}
