using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Long eerie holds at odd heights, in a different order on even and odd beats.</summary>
public sealed class Horror15 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Beat(
                even: Phrase(
                    W(0.3), Y(10), W(3),
                    Y(5), W(0.25), Y0, W(1.1),
                    Y(-10), W(0.1), Y(-5), W(0.1), Y(-10), W(1.2),
                    Y0),
                odd: Phrase(
                    Y(-10), W(3),
                    Y0, W(0.3), Y(5), W(1.5),
                    Y(10), W(1.6),
                    Y0, W(0.1))));
}
