using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The character crouches, stands, then stretches tall for a long moment.</summary>
public sealed class Happy19 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition | DanceRest.CharacterScale,
            CharScaleY(0.9), W(1.55),
            CharScaleY(1.0), W(0.75),
            CharScaleY(1.1), W(1.8),
            CharScaleY(1.0));
}
