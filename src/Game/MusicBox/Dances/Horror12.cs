using Zorbel.Engine.Tweening;
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A long quiver of the head while it swells and shrinks every quarter of the phrase.</summary>
public sealed class Horror12 : Anim
{
    /// <summary>The quiver with its four swells; even and odd beats swell in a different order.</summary>
    internal static DanceStep QuiverAndSwell => Phrase(
        Shake(6.85, 5, 5, 10, 1, false, ShakeRandomness.Harmonic)
            + Beat(even: Scale(1), odd: Scale(0.9)),
        At(1.75, Beat(even: Scale(1.1), odd: Scale(1))),
        At(3.5, Beat(even: Scale(0.9), odd: Scale(1.1))),
        At(5.25, Scale(1)));

    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition | DanceRest.HeadScale, QuiverAndSwell);
}
