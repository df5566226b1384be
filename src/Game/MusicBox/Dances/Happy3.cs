/*
 * Builds two mirrored hops and alternates them, eight pairs in about 4.7 s.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Sixteen little hops, leaning left and right in turn.</summary>
public sealed class Happy3 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        // Y and X are separate tweens joined to run together, so a hop takes 0.2 s: 0.1 out, 0.1
        // back.
        var hopLeft = Phrase(Y(-5) + X(-5), Y0 + X0);
        var hopRight = Phrase(Y(-5) + X(5), Y0 + X0);
        Dance(head, DanceRest.HeadPosition,
            hopLeft, W(0.05), hopRight, W(0.21),
            Times(6, hopLeft, W(0.05), hopRight, W(0.15)),
            hopLeft, W(0.05), hopRight);
    }
}
