/*
 * Nests repeats of one 0.2 s jerk to build four identical rounds.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Nervous double and quadruple jerks of the head.</summary>
public sealed class Horror1 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        // A round holds six jerks and two waits, 0.4 + 0.25 + 0.8 + 0.3 = 1.75 s, so the dance
        // lasts 7 s.
        var jerk = Phrase(Y(-15), Y0);
        Dance(head, DanceRest.HeadPosition,
            Times(4, Times(2, jerk), W(0.25), Times(4, jerk), W(0.3)));
    }
}
