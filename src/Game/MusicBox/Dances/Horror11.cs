using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Sharp glances to the left and to the right.</summary>
public sealed class Horror11 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(8, X(-15), X0, W(0.23), X(15), X0, W(0.23)));
}
