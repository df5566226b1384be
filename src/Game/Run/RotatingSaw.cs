using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Run;

/// <summary>A saw blade inside an obstacle, spinning half a turn about its own z axis every 0.1 seconds.</summary>
public sealed class RotatingSaw : Behaviour
{
    protected override void Awake() =>
        Transform.LocalRotateTo(new Vector3(0f, 0f, -180f), 0.1f)
            .SetLoops(-1, LoopType.Restart);
}
