using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Run;

/// <summary>
/// An obstacle whose moving part (child 1) sweeps across six units of the road and back every
/// four seconds, for as long as it exists. It starts on the right when <see cref="StageSource.Value"/>
/// is 0 and on the left otherwise.
/// </summary>
public sealed class MovingObtacle : StageSource
{
    const float Reach = 3f;
    const float HalfSweepTime = 2f;

    protected override void Awake()
    {
        float e = Value != 0 ? -Reach : Reach;
        var mover = Transform.GetChild(1);
        mover.LocalPosition = new System.Numerics.Vector3(e, 0f, 0f);
        Tweens.Sequence()
            .Append(mover.LocalMoveXTo(-e, HalfSweepTime))
            .Append(mover.LocalMoveXTo(e, HalfSweepTime))
            .SetLoops(-1, LoopType.Restart);
    }
}
