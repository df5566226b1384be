using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A slow swing from side to side, the head leaning into each swing.</summary>
public sealed class Happy11 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var swingRight = X(5) + WorldRot(-10);
        var swingLeft = X(-5) + WorldRot(10);
        Dance(head, DanceRest.HeadPosition | DanceRest.HeadWorldRotation,
            Phrase(
                Times(3, swingRight, W(0.3), swingLeft, W(0.3)),
                swingRight, W(0.3), swingLeft,
                X0 + WorldRot(0)).For(0.3));
    }
}
