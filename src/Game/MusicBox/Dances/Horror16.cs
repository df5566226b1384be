using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>A throbbing head; odd beats end in four quick throbs.</summary>
public sealed class Horror16 : Anim
{
    public override void PlayAnim(Transform head, Transform body)
    {
        var throb = Phrase(Scale(1.1), Scale(1));
        Dance(head, DanceRest.HeadScale,
            Beat(
                even: Times(16, throb, W(0.23)),
                odd: Phrase(Times(14, throb, W(0.23)), Times(4, throb), W(0.23))));
    }
}
