/*
 * Combines height, tilt and scale of the head in two complete phrases, one per parity, with no
 * shared steps around them. A move joined with + starts together with the one before it, while the
 * waits space out the groups.
 */
using Zorbel.Engine;
using static Zorbel.Game.MusicBox.Dances.DanceSteps;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>Tilts, bobs and swells of the head; odd beats tilt the other way and add a push to the side.</summary>
public sealed class Happy16 : Anim
{
    /// <summary>
    /// The flags cover what either phrase touches, because the next beat may cut the dance
    /// mid-lean; x moves only on odd beats, yet needs HeadPosition rather than HeadY. Both phrases
    /// last 4.55 s though their inner waits differ, so a changed wait in one shifts it against the
    /// other.
    /// </summary>
    public override void PlayAnim(Transform head, Transform body) =>
        Dance(head, DanceRest.HeadPosition | DanceRest.HeadWorldRotation | DanceRest.HeadScale,
            Beat(
                even: Phrase(
                    WorldRot(10), W(0.15), WorldRot(0), W(0.6),
                    Y(10) + Scale(1.1), W(0.05), Y(5) + Scale(1), W(0.2),
                    WorldRot(-10), W(0.2), WorldRot(0), W(0.2),
                    Y0 + Scale(1.1), W(0.2), Scale(1), W(0.15),
                    WorldRot(-10) + Scale(1.1), W(0.6), WorldRot(0), W(0.05),
                    Scale(1), W(0.45),
                    Y(-10) + Scale(0.9), W(0.3), Y(5) + Scale(1), Y0),
                odd: Phrase(
                    WorldRot(-10), W(0.15), WorldRot(0), W(0.6),
                    Y(10) + Scale(1.1), W(0.05), Y(5) + Scale(1), W(0.2),
                    WorldRot(10), W(0.1), WorldRot(0), W(0.4),
                    Y0 + Scale(1.1), W(0.25), Scale(1), W(0.3),
                    WorldRot(10) + Scale(1.1), W(0.3), WorldRot(0) + Scale(1), W(0.05),
                    Scale(1.1) + X(10), W(0.1), Scale(1) + X0, W(0.25),
                    Y(-10) + Scale(0.9), W(0.3), Y(5) + Scale(1), Y0)));
}
