using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A sudden duck that melts back over the beat, or on odd beats a slow rise that ends in a duck.</summary>
public sealed class Happy9 : Anim
{
    /// <summary>A quick duck, then back up over <paramref name="melt"/> seconds.</summary>
    internal static DanceStep Startle(double melt) => Phrase(Y(-15), Y0.For(melt));

    /// <summary>Still for <paramref name="lead"/> seconds, then a slow lift over <paramref name="rise"/> seconds.</summary>
    internal static DanceStep SlowRise(double lead, double rise) => Phrase(W(lead), Y(5).For(rise));

    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Beat(
                even: Startle(4.7),
                odd: Phrase(SlowRise(3, 1.3), W(0.38), Y(-15))));
}
