/*
 * Plays the round of four shakes four times, then its first shake once more: 4 × 4 + 1 = 17.
 */
using Zorbel.Engine.Tweening;
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A trembling head: seventeen short fading shakes, each thrown toward another corner.</summary>
public sealed class Horror5 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        // Only x and y differ between shakes, so changing 0.43 here changes all seventeen.
        static DanceStep Tremble(double x, double y) => Shake(0.43, x, y, 10, 90, true, ShakeRandomness.Full);

        var corners = Phrase(Tremble(10, -10), Tremble(-10, 10), Tremble(-10, -10), Tremble(10, 10));
        Dance(head, DanceRest.HeadPosition,
            Times(4, corners),
            Tremble(10, -10));
    }
}
