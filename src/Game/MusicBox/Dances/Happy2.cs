using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A late start, then five small nods; only the head's height is put back.</summary>
public sealed class Happy2 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var nod = Phrase(Y(-5), Y0.For(0.2));
        Dance(head, DanceRest.HeadY,
            AfterWaits(nod, 0.6, 0.58, 0.96, 0.78, 0.18));
    }
}
