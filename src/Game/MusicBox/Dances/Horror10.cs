using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Slow looks up, down, right and left, each sinking back home; odd beats look the opposite ways.</summary>
public sealed class Horror10 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        static DanceStep Looks(int sign) => Times(2,
            XY(0, 10 * sign), Home.For(0.75),
            XY(0, -10 * sign), Home.For(0.75),
            XY(10 * sign, 0), Home.For(0.75),
            XY(-10 * sign, 0), Home.For(0.75));

        Dance(head, DanceRest.HeadPosition,
            Beat(even: Looks(1), odd: Looks(-1)));
    }
}
