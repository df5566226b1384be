using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Four slow lifts, each ending in a quick drop.</summary>
public sealed class Happy17 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(4, Y(5).For(0.5), Y(-10), Y0.For(0.2), W(0.4)));
}
