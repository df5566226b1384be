using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>
/// One character's dance: a sequence of small moves of its head (or of the whole character),
/// rebuilt from the rest pose at every beat by its slot. Each member writes its steps with the
/// vocabulary of <see cref="DanceSteps"/>; the sequence plays once, and its kill handler puts
/// the moved parts back at rest whether it completes, is stopped, or is replaced by the next beat.
/// The body picture is passed along and never moved.
/// </summary>
public abstract class Anim
{
    /// <summary>The current sequence; null until the first <see cref="PlayAnim"/>.</summary>
    protected Sequence? _s;

    /// <summary>Seconds of the current sequence, 0 before the first beat; for tests and measurements.</summary>
    internal double Length => _s?.Duration ?? 0;

    /// <summary>Starts the dance from the beginning; called by the slot at every beat, right after it restarts its clip.</summary>
    public abstract void PlayAnim(Transform head, Transform body);

    /// <summary>Ends the dance without completing it; its kill handler returns the moved parts to rest at once. Nothing before the first beat.</summary>
    public void StopAnim() => _s?.Kill();

    /// <summary>
    /// The order every member follows: remember what moves, cut the previous sequence (its
    /// handler restores the rest pose), start a new one, read the rest values, add the steps,
    /// and register the handler that restores <paramref name="restores"/>.
    /// </summary>
    private protected void Dance(Transform head, DanceRest restores, params DanceStep[] steps)
    {
        var pose = new DancePose(head, restores);
        _s?.Kill();
        var sequence = Tweens.Sequence();
        _s = sequence;
        pose.ReadRest();
        foreach (var step in steps) step.AddTo(sequence, pose);
        sequence.OnKill(pose.Restore);
    }
}
