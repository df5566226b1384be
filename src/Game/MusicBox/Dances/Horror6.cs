using Zorbel.Engine.Tweening;
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A long sideways shiver while the character stretches (even beats) or shrinks (odd beats), then stands.</summary>
public sealed class Horror6 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition | DanceRest.CharacterScale,
            Shake(6.85, 5, 0, 10, 1, false, ShakeRandomness.Harmonic)
                + Beat(even: CharScaleY(1.1), odd: CharScaleY(0.9)),
            At(3.5, CharScaleY(1.0)));
}
