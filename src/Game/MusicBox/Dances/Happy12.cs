using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A short flourish at the start of the beat, then still until the next one.</summary>
public sealed class Happy12 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Y(-15), Y(-5),
            X(-5), X(5), W(0.1),
            X(-5), X(5), X0, W(0.2),
            XY(5, 5), Home.For(0.2),
            XY(5, 5), Home.For(0.2),
            XY(-5, 5), Home.For(0.2));
}
