using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Seven quick dips of the head, spaced unevenly across the beat; only its height is put back.</summary>
public sealed class Happy1 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var dip = Phrase(Y(-15), Y0.For(0.2));
        Dance(head, DanceRest.HeadY,
            dip,
            AfterWaits(dip, 0.48, 0.3, 0.63, 0.58, 0.25),
            W(0.33), Y(-15), Y0);
    }
}
