/*
 * Repeats one twitch sixteen times; the wait follows the return, and the waits alone add up to
 * 3.68.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Sixteen twitches upward, like hiccups.</summary>
public sealed class Horror3 : Anim
{
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition,
            Times(16, Y(10), Y0, W(0.23)));
}
