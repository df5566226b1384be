using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Run;

/// <summary>
/// The crowd's squash and bounce, played on the object it sits on (the runner container): a slow
/// breathing squash while idle, a quick hop while running. At most one of the two sequences is
/// alive once the crowd was switched; each switch kills the other one, whose kill handler puts
/// the object back into its rest pose (its scale and, as a local position, its world position at
/// creation).
/// </summary>
public sealed class ChibiTweener : Behaviour
{
    internal float IdleScaleY;
    internal float IdleScaleX;
    internal float IdleDuration;
#pragma warning disable IDE1006 // the design names these fields
    Sequence? idleSequence;
    internal float squashScale;
    internal float animationDuration;
    internal float bounceHeight;
    Vector3 originalScale;
    Sequence? runningSequence;
    Vector3 originalPos;
#pragma warning restore IDE1006

    /// <summary>Captures the rest pose and starts idling, so every tweener idles from the start.</summary>
    protected override void Awake()
    {
        originalPos = Transform.Position;
        originalScale = Transform.LocalScale;
        if (idleSequence is null) BuildIdle();
    }

    /// <summary>Switches to the idle squash; called by the crowd at every entry to Ready. Twice in a row restarts the same motion.</summary>
    public void StartIdleAnimation()
    {
        runningSequence?.Kill();
        runningSequence = null;
        if (idleSequence is { IsActive: true }) idleSequence.Restart();
        else BuildIdle();
    }

    /// <summary>Switches to the running hop; called by the crowd when the run starts.</summary>
    public void StartRunningAnimation()
    {
        idleSequence?.Kill();
        idleSequence = null;
        if (runningSequence is { IsActive: true }) runningSequence.Restart();
        else BuildRunning();
    }

    void BuildIdle()
    {
        var t = Transform;
        idleSequence = Tweens.Sequence()
            .Append(t.ScaleYTo(IdleScaleY, IdleDuration).SetEase(Ease.InOutQuad))
            .Join(t.ScaleXTo(IdleScaleX, IdleDuration).SetEase(Ease.InOutQuad))
            .Append(t.ScaleYTo(originalScale.Y, IdleDuration).SetEase(Ease.InOutQuad))
            .Join(t.ScaleXTo(originalScale.X, IdleDuration).SetEase(Ease.InOutQuad))
            .SetLoops(-1, LoopType.Yoyo)
            .OnKill(() => t.LocalScale = originalScale);
    }

    void BuildRunning()
    {
        var t = Transform;
        runningSequence = Tweens.Sequence()
            .Append(t.ScaleYTo(squashScale, animationDuration).SetEase(Ease.InOutQuad))
            .Join(t.LocalMoveYTo(originalPos.Y + bounceHeight, animationDuration).SetEase(Ease.InOutQuad))
            .Append(t.LocalMoveYTo(originalPos.Y, animationDuration).SetEase(Ease.InOutQuad))
            .Join(t.ScaleYTo(originalScale.Y, animationDuration).SetEase(Ease.InOutQuad))
            .SetLoops(-1, LoopType.Yoyo)
            .OnKill(() =>
            {
                t.LocalScale = originalScale;
                t.LocalPosition = originalPos;
            });
    }
}
