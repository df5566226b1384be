using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Tutorial;

/// <summary>A short swipe for ever: from where it is placed to local x −30 over a second, then back to the start at once, in game time.</summary>
public sealed class SwipFingerAnim : Behaviour
{
    const float EndX = -30f;
    const float Seconds = 1f;

    protected override void Start() => Transform.LocalMoveXTo(EndX, Seconds).SetLoops(-1, LoopType.Restart);
}
