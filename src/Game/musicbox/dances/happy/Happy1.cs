using Zorbel.Engine;
using static Zorbel.Game.MusicBox.DanceSteps;

namespace Zorbel.Game.MusicBox;

/// <summary>Seven quick dips of the head, spaced unevenly across the beat; only its height is put back.</summary>
public sealed class Happy1 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var dip = Phrase(Y(-15), Y0.For(0.2));
        Dance(head, DanceRest.HeadY,
            dip,
            W(0.48), dip,
            W(0.3), dip,
            W(0.63), dip,
            W(0.58), dip,
            W(0.25), dip,
            W(0.33), Y(-15), Y0);
    }
}
