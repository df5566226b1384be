using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The head bounces down, rises in two steps (the higher one first on even beats) and bounces again.</summary>
public sealed class Happy10 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Y(-15), Y(-10), W(1.5),
            Beat(even: Y(10), odd: Y(5)), W(0.2),
            Beat(even: Y(5), odd: Y(10)), W(0.2),
            Y(-15), Y(-10), Y0, W(0.9),
            Y(-15), Y(-10), W(0.4),
            Y(5), W(0.2),
            Y(10), Y0.For(0.2));
}
