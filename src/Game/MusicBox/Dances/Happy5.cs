/*
 * Repeats a 0.3 s tilt of the head's local rotation.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Eight quick head wobbles, tilting left, right and upright.</summary>
public sealed class Happy5 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        // The last wobble stands outside Times so that no wait trails it: 7 × 0.6 + 0.3 = 4.5 s.
        var wobble = Phrase(Rot(-10), Rot(10), Rot(0));
        Dance(head, DanceRest.HeadPosition | DanceRest.HeadLocalRotation,
            Times(7, wobble, W(0.3)),
            wobble);
    }
}
