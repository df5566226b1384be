/*
 * Steps the head between heights measured from rest, spending most of the time in the waits.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Slow bobs up and down with long holds.</summary>
public sealed class Happy6 : Anim
{
    /// <summary>
    /// Seven moves of 0.1 s and 4 s of waits make 4.7 s.
    /// </summary>
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Y(10), W(1.8),
            Y(-10), W(0.2),
            Y(-5), W(0.25),
            Y(10), W(1.15),
            Y(-10), W(0.5),
            Y(10), W(0.1),
            Y0);
}
