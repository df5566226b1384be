using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A jittery walk of the head along the top edge with dips below, in two long runs.</summary>
public sealed class Horror14 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var walk = Phrase(XY(10, -10), XY(0, -10), XY(-10, -10), XY(0, -10), XY(10, 10), Home, XY(-10, -10), XY(0, -10));
        var turn = Phrase(XY(10, 10), Home, XY(-10, -10), XY(0, -10), XY(10, -10), Home, XY(-10, -10), XY(0, -10));
        Dance(head, DanceRest.HeadPosition,
            Times(3, walk), turn, W(0.1),
            Times(3, walk), turn, Home);
    }
}
