using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The character grows in slow steps and settles; odd beats start from a crouch.</summary>
public sealed class Horror18 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        static DanceStep Grow(double first, double second) => Phrase(
            CharScaleY(first), W(1.55),
            CharScaleY(second), W(1.55),
            CharScaleY(1.1), W(1.55),
            CharScaleY(1.0), W(1.55));

        Dance(head, DanceRest.HeadPosition | DanceRest.CharacterScale,
            Beat(even: Grow(1.1, 1.2), odd: Grow(0.9, 1.0)));
    }
}
