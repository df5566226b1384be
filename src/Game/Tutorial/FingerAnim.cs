using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Tutorial;

/// <summary>A pointing finger that sweeps sideways and back for ever, from local x 360 to −180 and back, a second each way, in game time.</summary>
public sealed class FingerAnim : Behaviour
{
    const float StartX = 360f;
    const float EndX = -180f;
    const float LegSeconds = 1f;

    protected override void Start()
    {
        Transform.LocalPosition = new Vector3(StartX, Transform.LocalPosition.Y, 0f);
        Tweens.Sequence()
            .Append(Transform.LocalMoveXTo(EndX, LegSeconds))
            .Append(Transform.LocalMoveXTo(StartX, LegSeconds))
            .SetLoops(-1, LoopType.Restart);
    }
}
