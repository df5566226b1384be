/*
 * Moves only the head's height, through a shared opening of 2.3 s and then a phrase picked by the
 * beat's parity.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Drops and rises in a steady rhythm; on odd beats the second half answers high.</summary>
public sealed class Happy14 : Anim
{
    /// <summary>
    /// Heights are offsets from rest, not from the previous step: Y(10) then Y(5) sinks by 5. The
    /// even phrase lasts 2.25 s and the odd one 1.95 s, so the dance takes 4.55 s or 4.25 s.
    /// </summary>
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Y(-15), W(0.15), Y(-10), W(0.6),
            Y(10), W(0.05), Y(5), W(0.2),
            Y(10), W(0.2), Y(5), W(0.2),
            Y0, W(0.2),
            Beat(
                even: Phrase(
                    Y(-15), W(0.15), Y(-10), W(0.6),
                    Y(10), W(0.05), Y(5), W(0.45),
                    Y(-10), W(0.3), Y(5), Y0),
                odd: Phrase(
                    Y(15), W(0.55), Y(10), W(0.2),
                    Y(5), W(0.2), Y(-10), W(0.5),
                    Y0)));
}
