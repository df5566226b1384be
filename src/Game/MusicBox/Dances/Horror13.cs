using Zorbel.Engine;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>The quivering swell of its neighbour, for another character.</summary>
public sealed class Horror13 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition | DanceRest.HeadScale, Horror12.QuiverAndSwell);
}
