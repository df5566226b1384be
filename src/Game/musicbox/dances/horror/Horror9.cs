using Zorbel.Engine;
using static Zorbel.Game.MusicBox.DanceSteps;

namespace Zorbel.Game.MusicBox;

/// <summary>A start and a long, slow recovery; odd beats rise slowly and then drop.</summary>
public sealed class Horror9 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Beat(
                even: Phrase(Y(-15), Y0.For(6.75)),
                odd: Phrase(W(1), Y(5).For(5.75), Y(-15))));
}
