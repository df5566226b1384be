/*
 * Strings three short motifs, each ending at rest on the axis it moves, into a 4.5 s dance.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Drops, side sways and small dips strung into one groove.</summary>
public sealed class Happy4 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var drop = Phrase(Y(-15), Y0);
        // The middle move crosses 10 units in the same 0.1 s that the outer two take for 5, so it
        // runs twice as fast.
        var sway = Phrase(X(-5), X(5), X0);
        var dip = Phrase(Y(-5), Y0);
        Dance(head, DanceRest.HeadPosition,
            drop, W(0.1), sway, dip, W(0.1),
            drop, W(0.1), sway, sway, dip, W(0.1),
            sway, W(0.1),
            drop, W(0.1), sway, dip, W(0.1),
            drop, W(0.1), sway, sway, dip);
    }
}
