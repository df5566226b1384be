/*
 * Stretches the head's parent along y, or the head itself if it has no parent, by handing a list
 * of absolute scales to Dance.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The whole character stretches and squashes; even and odd beats swap one squash and stretch.</summary>
public sealed class Happy13 : Anim
{
    /// <summary>
    /// Both phrases last 0.6 s (two 0.1 s moves, two 0.2 s waits), so the shared steps after them
    /// start at 2.3 s on either parity.
    /// </summary>
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.CharacterScale,
            CharScaleY(1.2), CharScaleY(1.1), W(0.8),
            CharScaleY(1.0), W(0.6),
            Beat(
                even: Phrase(CharScaleY(0.9), W(0.2), CharScaleY(1.1), W(0.2)),
                odd: Phrase(CharScaleY(1.1), W(0.2), CharScaleY(0.9), W(0.2))),
            CharScaleY(0.8), CharScaleY(0.9), CharScaleY(1.0), W(0.9),
            CharScaleY(0.9), CharScaleY(0.8), W(0.4),
            CharScaleY(1.1), W(0.2),
            CharScaleY(1.2), CharScaleY(1.0).For(0.2));
}
