using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The character slumps and rears up (or the other way round on odd beats), holding each for long.</summary>
public sealed class Horror19 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        static DanceStep Lurch(double first, double second) => Phrase(
            CharScaleY(first), W(3.2),
            CharScaleY(second), W(3.1),
            CharScaleY(1.0));

        Dance(head, DanceRest.HeadPosition | DanceRest.CharacterScale,
            Beat(even: Lurch(0.9, 1.1), odd: Lurch(1.1, 0.9)));
    }
}
