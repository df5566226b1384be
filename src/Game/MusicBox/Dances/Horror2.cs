/*
 * Repeats one nod eight times, each opening with its 0.55 wait, so a pause precedes the first
 * drop.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Eight slow, heavy nods.</summary>
public sealed class Horror2 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(8, W(0.55), Y(-5), Y0.For(0.2)));
}
