using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The diagonal scoops of the happy set, stretched over seven rounds.</summary>
public sealed class Horror7 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(7, Happy7.LongScoop, Happy7.LongScoop, Happy7.ShortScoop));
}
