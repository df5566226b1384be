using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Two halting phrases of drops and side ticks.</summary>
public sealed class Horror4 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        // A drop, a pause of the given length, a deep drop, a tick to each side and a last drop.
        static DanceStep Halting(double pause) => Phrase(
            Y(-10), Y0, W(pause),
            Y(-15), Y0,
            X(5), X0, X(-5), X0, W(0.28),
            Y(-15));

        Dance(head, DanceRest.HeadPosition,
            Times(2, Halting(0.35), Y0, W(0.2), Halting(0.25), Y0, Y(-15)),
            Y0, W(0.1));
    }
}
