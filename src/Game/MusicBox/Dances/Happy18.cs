using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The character stretches and settles twice; on odd beats the second stretch turns into a squash.</summary>
public sealed class Happy18 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition | DanceRest.CharacterScale,
            Beat(
                even: Times(2, CharScaleY(1.1), W(1.55), CharScaleY(1.0), W(0.75)),
                odd: Phrase(
                    CharScaleY(1.1), W(1.55), CharScaleY(1.0), W(0.75),
                    CharScaleY(1.1), W(1), CharScaleY(0.9), W(1),
                    CharScaleY(1.0))));
}
