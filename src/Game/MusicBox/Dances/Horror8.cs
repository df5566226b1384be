using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The head creeps from corner to corner of a square, coming home at the end.</summary>
public sealed class Horror8 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(3, XY(10, 10), W(0.34), XY(-10, 10), W(0.34), XY(-10, -10), W(0.34), XY(10, -10), W(0.34)),
            XY(10, 10), W(0.34), XY(-10, 10), W(0.34), XY(-10, -10), W(0.34), Home, W(0.34));
}
