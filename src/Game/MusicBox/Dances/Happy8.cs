using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Slow sways up and to the right; longer than a beat, so the next beat cuts the fifth.</summary>
public sealed class Happy8 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(5, XY(10, 10).For(0.6), Home.For(0.6)));
}
