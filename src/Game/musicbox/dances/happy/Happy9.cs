using Zorbel.Engine;
using static Zorbel.Game.MusicBox.DanceSteps;

namespace Zorbel.Game.MusicBox;

/// <summary>A sudden duck that melts back over the beat, or on odd beats a slow rise that ends in a duck.</summary>
public sealed class Happy9 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Beat(
                even: Phrase(Y(-15), Y0.For(4.7)),
                odd: Phrase(W(3), Y(5).For(1.3), W(0.38), Y(-15))));
}
