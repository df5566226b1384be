using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The startle and the slow rise of the happy set, drawn out over the long horror phrase.</summary>
public sealed class Horror9 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Beat(
                even: Happy9.Startle(6.75),
                odd: Phrase(Happy9.SlowRise(1, 5.75), Y(-15))));
}
