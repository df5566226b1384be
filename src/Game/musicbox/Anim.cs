using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// One character's dance: a sequence of small moves of its head (or of the whole character),
/// rebuilt from the rest pose at every beat by its slot. Each member writes its steps with the
/// vocabulary of <see cref="DanceSteps"/>; the sequence plays once, and its kill handler puts
/// the moved parts back at rest whether it completes, is stopped, or is replaced by the next beat.
/// The body picture is passed along and never moved.
/// </summary>
public abstract class Anim
{
#pragma warning disable IDE1006 // the design names these fields
    /// <summary>The current sequence; null until the first <see cref="PlayAnim"/>.</summary>
    protected Sequence? _s;
#pragma warning restore IDE1006

    /// <summary>Seconds of the current sequence, 0 before the first beat; for tests and measurements.</summary>
    internal double Length => _s?.Duration ?? 0;

    /// <summary>A new dance for music-box code <paramref name="code"/> (1 to 19) of the normal or the horror set; null for any other code.</summary>
    public static Anim? Of(int code, bool isHorror) => (code, isHorror) switch
    {
        (1, false) => new Happy1(), (2, false) => new Happy2(), (3, false) => new Happy3(), (4, false) => new Happy4(),
        (5, false) => new Happy5(), (6, false) => new Happy6(), (7, false) => new Happy7(), (8, false) => new Happy8(),
        (9, false) => new Happy9(), (10, false) => new Happy10(), (11, false) => new Happy11(), (12, false) => new Happy12(),
        (13, false) => new Happy13(), (14, false) => new Happy14(), (15, false) => new Happy15(), (16, false) => new Happy16(),
        (17, false) => new Happy17(), (18, false) => new Happy18(), (19, false) => new Happy19(),
        (1, true) => new Horror1(), (2, true) => new Horror2(), (3, true) => new Horror3(), (4, true) => new Horror4(),
        (5, true) => new Horror5(), (6, true) => new Horror6(), (7, true) => new Horror7(), (8, true) => new Horror8(),
        (9, true) => new Horror9(), (10, true) => new Horror10(), (11, true) => new Horror11(), (12, true) => new Horror12(),
        (13, true) => new Horror13(), (14, true) => new Horror14(), (15, true) => new Horror15(), (16, true) => new Horror16(),
        (17, true) => new Horror17(), (18, true) => new Horror18(), (19, true) => new Horror19(),
        _ => null,
    };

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
